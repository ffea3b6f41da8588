using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Save;
using Velmora.Economy.Services;

namespace Velmora.Sandbox;

/// <summary>The whole economy, wired to ports that do nothing, inside a running <see cref="SandboxHost"/>.</summary>
public sealed class SandboxEconomy
{
    /// <param name="onPortCall">Hears of every call to a port, as <see cref="SilentPorts"/> words it.</param>
    public SandboxEconomy(GameConfig config, Action<string>? onPortCall = null)
    {
        var ports = new SilentPorts(onPortCall);
        var managerFactory = new ManagerFactory(new NameService());
        Config = config;
        Resources = new ResourceService(ports);
        AreaFactory = new AreaFactory(config, managerFactory, User, ports, ports, ports);
        Saves = new SaveService(User, Resources, AreaFactory, config);
        Areas = new AreaService(User, config, AreaFactory, Saves, ports, ports, ports);
        Departments = new DepartmentService(Areas, User);
        Managers = new ManagerService(Areas, User, config, managerFactory, ports, ports, ports);
        Shop = new ShopService(Areas, config, User, Resources, ports, ports, ports, ports, ports);
        Offline = new OfflineService(Areas);
        Process = new ProcessService(Areas, Offline);
        Cheats = new CheatService(Areas, Shop, User, Saves, ports);
    }

    public GameConfig Config { get; }

    public UserData User { get; } = new();

    public ResourceService Resources { get; }

    public AreaFactory AreaFactory { get; }

    public SaveService Saves { get; }

    public AreaService Areas { get; }

    public DepartmentService Departments { get; }

    public ManagerService Managers { get; }

    public ShopService Shop { get; }

    public OfflineService Offline { get; }

    public ProcessService Process { get; }

    public CheatService Cheats { get; }

    /// <summary>The open planet.</summary>
    public Area Area => Areas.RequireCurrentArea();

    /// <summary>Loads the data folder's save, or a new game, and opens its current planet, as a start without a cloud.</summary>
    public SandboxEconomy Start()
    {
        Shop.LoadShopData();
        var local = Saves.ReadLocalSave();
        Areas.Init(local.AreaRecords, local.User.Record);
        Areas.OpenArea(User.CurrentAreaId);
        return this;
    }

    /// <summary>Writes every save file, as one.</summary>
    public void SaveAll()
    {
        using var together = Resources.BatchWrites();
        Shop.SaveShopData();
        Saves.Save(Areas.Areas);
    }
}
