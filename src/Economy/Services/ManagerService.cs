using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Services;

/// <summary>Hires, assigns and upgrades the bosses of the open planet. Short of coins, a purchase gives null.</summary>
public sealed class ManagerService(
    AreaService areaService,
    UserData userData,
    GameConfig gameConfig,
    ManagerFactory managerFactory,
    IPushNotificationService notifications,
    IWords words,
    IAnalytics analytics)
{
    public const int STANDARD_MANAGER_ID = 0;

    private const double SHARE_OF_MINE_PRICE = 0.5;
    private const double MIN_RUSH_COST = 10;

    public event Action? OnStandardManagerBought;

    private string PlanetText => $"{areaService.CurrentAreaId}";

    public ManagerConfig GetStandardManager() => gameConfig.Managers[STANDARD_MANAGER_ID];

    public IReadOnlyList<ManagerConfig> GetNotStandardManagers() =>
        [.. gameConfig.Managers.Where(config => config.Id != STANDARD_MANAGER_ID)];

    public ManagerConfig? GetMangerConfig(int configId) => gameConfig.Managers.WithId(configId);

    /// <summary>The open planet's mega bosses, in hiring order.</summary>
    public IReadOnlyList<Manager> GetManagers() =>
        areaService.CurrentArea?.ManagerContainer.FindAll(manager => manager.ConfigId != STANDARD_MANAGER_ID) ?? [];

    /// <summary>The hiring price. A shaft's standard boss costs half as much as the shaft.</summary>
    public double GetManagerInitialPrice(ManagerConfig config, Department? department) =>
        config.Id == STANDARD_MANAGER_ID && department is Mine
            ? department.Config.InitialPrice * SHARE_OF_MINE_PRICE
            : config.InitialPrice;

    /// <summary>Hires a boss into the planet's pool, unassigned.</summary>
    public Manager? BuyManager(int configId)
    {
        var config = gameConfig.Managers.Require(configId);
        if (userData.Coins < config.InitialPrice)
        {
            return null;
        }

        analytics.SendEvent("hire_boss", "boss_type", $"{configId}", "planet", PlanetText);
        var manager = hire(config, config.InitialPrice);
        areaService.UploadCurrentArea();
        return manager;
    }

    public Manager? BuyAndAssignStandardManager(Department department)
    {
        var config = gameConfig.Managers.Require(STANDARD_MANAGER_ID);
        var price = GetManagerInitialPrice(config, department);
        if (userData.Coins < price)
        {
            return null;
        }

        var manager = hire(config, price);
        department.SetManager(manager);
        areaService.UploadCurrentArea();
        OnStandardManagerBought?.Invoke();
        analytics.SendEvent("hire_basic_boss", "planet", PlanetText);
        return manager;
    }

    /// <summary>Pays for the boss's next level and starts its timer; null when nothing was started.</summary>
    public UnlockingTimer? UpgradeManager(Manager manager)
    {
        if (manager.IsUpgrading)
        {
            return null;
        }

        // An upgrade that ran out since the last tick counts first, or its level would be paid for twice.
        manager.UpgradeTimer?.Tick(TimeSpan.Zero);
        var config = manager.Config;
        var level = manager.Level + 1;
        if (level > config.MaxLevel)
        {
            Log.Error("Upgrading Manager over its max level!");
            return null;
        }

        if (userData.Coins < config.Price(level))
        {
            return null;
        }

        var rush = gameConfig.ManagerRushConfig.GetData(level)
            ?? throw new MissingConfigException($"No boss rush row for level {level}");
        analytics.SendEvent("upgrade_boss", "boss_type", manager.Id, "planet", PlanetText);
        userData.Coins -= config.Price(level);
        var timer = manager.Upgrade(new(Clock.UtcNow, TimeSpan.FromHours(rush.Time), rush.Cost, MIN_RUSH_COST));
        timer.OnExpire += areaService.UploadCurrentArea;
        notifications.SendBossUpgradeNotification(timer, words.GetWord(config.Description, config.Description));
        areaService.UploadCurrentArea();
        return timer;
    }

    /// <summary>
    /// Puts the planet's mega boss of that kind on the department. The department it leaves, if any, gets the boss that
    /// it displaces.
    /// </summary>
    public void SwapManagers(Department department, int configId)
    {
        var manager = GetManagers().First(owned => owned.ConfigId == configId);
        var vacated = manager.Department;
        if (vacated == department)
        {
            return;
        }

        vacated?.SetManager(null);
        var displaced = department.Manager;
        department.SetManager(manager);
        vacated?.SetManager(displaced);
        areaService.UploadCurrentArea();
    }

    private Manager hire(ManagerConfig config, double price)
    {
        var pool = areaService.RequireCurrentArea().ManagerContainer;
        userData.Coins -= price;
        var manager = managerFactory.Create(config);
        pool.Add(manager);
        return manager;
    }
}
