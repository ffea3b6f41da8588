using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Sandbox;

namespace Velmora.Economy.Tests;

/// <summary>A new player on planet 0 of the <see cref="SmallWorld"/>.</summary>
public abstract class EconomyTest : IDisposable
{
    /// <summary>Exact in binary, so that every phase of the small world ends on a tick.</summary>
    protected const double STEP = 0.125;

    protected EconomyTest() => Game = NewEconomy().Start();

    protected SandboxHost Host { get; } = new(contentFolder: SmallWorld.Folder);

    /// <summary>What the economy has asked of its ports.</summary>
    protected List<string> Calls { get; } = [];

    protected SandboxEconomy Game { get; set; }

    protected Area Planet => Game.Area;

    protected UserData User => Game.User;

    protected IReadOnlyList<string> Errors => Host.Log.At(LogLevel.Error);

    public void Dispose() => Host.Dispose();

    protected SandboxEconomy NewEconomy() => new(GameConfigLoader.Load(), Calls.Add);

    protected string PathOf(string fileName) => Path.Combine(Host.DataFolder, fileName);

    /// <summary>Lets the clock run without a tick.</summary>
    protected void Wait(double seconds) => Host.Time.Advance(TimeSpan.FromSeconds(seconds));

    protected void Play(double seconds, double step = STEP)
    {
        for (var ticks = Math.Round(seconds / step); ticks > 0; ticks--)
        {
            Wait(step);
            Game.Areas.Tick(TimeSpan.FromSeconds(step));
        }
    }

    protected void SaveAndRestart(double secondsAway = 0)
    {
        Game.SaveAll();
        Wait(secondsAway);
        Restart();
    }

    protected void Restart()
    {
        Host.Restart();
        Game = NewEconomy().Start();
    }

    /// <summary>Adds a shaft for free.</summary>
    protected Mine AddMine(int level = 0)
    {
        Game.Areas.AddNewMineToArea(Planet.Id);
        var mine = Planet.LastMine!;
        mine.Upgrade(Game.Departments.GetMineUpgradeConfig(level, mine.Id, withPrestige: false), level);
        return mine;
    }

    /// <summary>Assigns a new boss for free.</summary>
    protected Manager Hire(Department department, int configId = ManagerService.STANDARD_MANAGER_ID)
    {
        var boss = new ManagerFactory(new NameService()).Create(Game.Config.Managers.Require(configId));
        Planet.ManagerContainer.Add(boss);
        department.SetManager(boss);
        return boss;
    }

    /// <summary>One shaft and a boss everywhere.</summary>
    /// <returns>The planet's rate, which is the shaft's.</returns>
    protected double Automate()
    {
        Hire(AddMine());
        Hire(Planet.Lift);
        Hire(Planet.Warehouse);
        return 30.0 / 7;
    }

    protected Boost NewBoost(int configId) => Boost.Of(Game.Config.BoostConfigs.Require(configId));

    protected void ShareBoost(int configId)
    {
        var boost = NewBoost(configId);
        boost.Activate();
        User.AddBoost(boost);
    }
}
