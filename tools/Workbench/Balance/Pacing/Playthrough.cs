using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Sandbox;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>
/// A new game on the shipped content, with no scene. Every purchase goes through the real services, and one that they
/// refuse throws, so a player cannot get what the game would not sell. Offline income is paid only on entering a
/// planet, since collecting from all of them at once takes a video.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    private const double EXPLOSION_SECONDS = 1;
    private const double MAP_SECONDS = 8;
    private const double BLOW_UP_SECONDS = 15;
    private const double POPUP_SECONDS = 3;
    private const double TAP_SECONDS = 0.3;

    // What one press of a level-up popup's button can buy.
    private static readonly int[] batches = [100, 10, 1];

    private readonly SandboxEconomy economy;
    private readonly DateTime launch;

    public Playthrough()
    {
        launch = Clock.UtcNow;
        economy = new SandboxEconomy(GameConfigLoader.Load()).Start();
        collectOfflineIncome();
    }

    public event Action<TimeSpan>? OnLiveFrame;

    public SandboxHost Host { get; } = new();

    public Diary Diary { get; } = new();

    /// <summary>Whether workers earn frame by frame. Otherwise the rate formulas pay, without boss abilities.</summary>
    public bool IsLive { get; set; } = true;

    /// <summary>The time with the game open.</summary>
    public TimeSpan Played { get; private set; }

    public TimeSpan Elapsed => Clock.UtcNow - launch;

    public UserData User => economy.User;

    public AreaService Areas => economy.Areas;

    public DepartmentService Departments => economy.Departments;

    public ManagerService Managers => economy.Managers;

    public double Coins => User.Coins;

    /// <summary>The coins a second of the richest planet, and never nothing, so that waits stay finite.</summary>
    public double Income => Math.Max(OwnedPlanets.Max(planet => planet.Income), 0.1);

    public Area OpenPlanet => economy.Area;

    public IEnumerable<Area> OwnedPlanets => Areas.Areas.Where(isOwned);

    /// <summary>The first planet that has not been paid for.</summary>
    public Area? NextPlanet => Areas.Areas.FirstOrDefault(planet => !isOwned(planet) && planet.UnlockingTimer is null);

    public bool CanBoost => User.Gold >= economy.Config.BoostConfigs[0].Price;

    public void Pass(double seconds)
    {
        if (IsLive)
        {
            tick(SandboxHost.FramesIn(seconds));
            return;
        }

        User.Coins += OpenPlanet.Income * seconds;
        skip(seconds);

        // A tick of no length moves no worker, but it lets timers and boosts end and keeps the exit date current.
        Areas.Tick(TimeSpan.Zero);
    }

    /// <summary>Leaves the game until that long after the first launch, then comes back to the open planet.</summary>
    public void StayAwayUntil(TimeSpan elapsed)
    {
        Host.Time.Advance(elapsed - Elapsed);
        collectOfflineIncome();
        Areas.Tick(TimeSpan.Zero);
    }

    /// <summary>Starts the departments that have no boss to do it.</summary>
    public void TapIdleWorkers()
    {
        foreach (var department in OpenPlanet.Departments.Where(department => IsLive && !department.Autonomous))
        {
            department.StartJob();
        }
    }

    public double ForemanPrice(Department department) =>
        Managers.GetManagerInitialPrice(Managers.GetStandardManager(), department);

    public void HireForeman(Department department) =>
        record(Milestone.Boss, OpenPlanet, Managers.BuyAndAssignStandardManager(department) is not null);

    public void HireMegaBoss(ManagerConfig kind, Department department)
    {
        record(Milestone.MegaBoss, OpenPlanet, Managers.BuyManager(kind.Id) is not null, kind.Id);
        Managers.SwapManagers(department, kind.Id);
        Pass(POPUP_SECONDS);
    }

    /// <summary>Buys the levels press by press, in the batches that the popup offers.</summary>
    public void Upgrade(Department department, int levels)
    {
        foreach (var batch in batches)
        {
            for (; levels >= batch; levels -= batch)
            {
                require(buyLevels(department, batch));
                Pass(TAP_SECONDS);
            }
        }
    }

    public void BreakBarrier() => require(Departments.StartUnlockingMine());

    public void BuyShaft()
    {
        record(Milestone.Shaft, OpenPlanet, Departments.BuyMine(out var addMine), OpenPlanet.Mines.Count + 1);
        OpenPlanet.NewMineUnlockingTimer = null;
        Pass(EXPLOSION_SECONDS);
        addMine!();
    }

    /// <summary>Buys the store's first boost and starts it on the open planet.</summary>
    public void Boost()
    {
        var id = economy.Config.BoostConfigs[0].Id;
        record(Milestone.Boost, OpenPlanet, economy.Shop.BuyBoost(id), id);
        Pass(POPUP_SECONDS);
        economy.Shop.ActivateBoost(id, 1);
        Pass(POPUP_SECONDS);
    }

    public void TravelTo(Area planet)
    {
        if (planet != OpenPlanet)
        {
            visitMap(thenOpen: planet.Id);
        }
    }

    public void BuyPlanet(Area planet) => visitMap(thenOpen: OpenPlanet.Id, () =>
    {
        Areas.OpenArea(planet.Id);
        record(Milestone.Planet, planet, planet.UnlockingTimer is not null);
    });

    public void BlowUp(Area planet)
    {
        visitMap(thenOpen: planet.Id);
        var next = Areas.NextPrestigeConfig(planet)!;
        var gain = planet.Income / planet.BoostMultiplier * ((next.Multiplier / planet.PrestigeConfig.Multiplier) - 1);
        Diary.BlowUpPaybacks.Add((next.Price + planet.Invested) / gain);
        record(Milestone.BlowUp, planet, Areas.UpgradeAreaPrestigeLevel(planet.Id), next.Level);
        skip(BLOW_UP_SECONDS);
        require(Areas.OpenArea(planet.Id));
    }

    public void Dispose() => Host.Dispose();

    private void tick(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Step();
            economy.Process.Tick();
            Played += SandboxHost.FrameTime;
            OnLiveFrame?.Invoke(SandboxHost.FrameTime);
        }
    }

    private void skip(double seconds)
    {
        Host.Time.Advance(TimeSpan.FromSeconds(seconds));
        Played += TimeSpan.FromSeconds(seconds);
    }

    private void visitMap(int thenOpen, Action? business = null)
    {
        Areas.OpenArea(AreaService.NO_AREA);
        skip(MAP_SECONDS);
        business?.Invoke();
        require(Areas.OpenArea(thenOpen));
        collectOfflineIncome();
    }

    private void collectOfflineIncome()
    {
        User.Coins += economy.Offline.CalculateOfflineIncome().Coins;
        OpenPlanet.ExitDate = Clock.UtcNow;
    }

    private bool buyLevels(Department department, int levels) => department switch
    {
        Mine mine => Departments.UpgradeMine(mine, levels),
        Lift lift => Departments.UpgradeLift(lift, levels),
        _ => Departments.UpgradeWarehouse((Warehouse)department, levels),
    };

    private bool isOwned(Area planet) => User.UnlockedAreaIds.Contains(planet.Id);

    private void record(Milestone what, Area planet, bool wasSold, int number = 0)
    {
        require(wasSold);
        Diary.Entries.Add(new DiaryEntry(Elapsed, what, planet.Id, number));
    }

    private void require(bool succeeded)
    {
        if (!succeeded)
        {
            throw new InvalidOperationException($"The game refused the player's move at {Elapsed}.");
        }
    }
}
