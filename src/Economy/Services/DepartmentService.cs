using System.Diagnostics.CodeAnalysis;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Services;

/// <summary>Sells shafts and level-ups on the open planet. A purchase that is refused changes nothing.</summary>
public sealed class DepartmentService(AreaService areaService, UserData userData)
{
    private const double MIN_RUSH_COST = 25;

    public event Action? OnMineUnlockedOrUpgraded;

    public event Action? OnLiftUpgraded;

    public event Action? OnWarehouseUpgraded;

    private Area Area => areaService.RequireCurrentArea();

    /// <summary>Pays for the next shaft, if one is left.</summary>
    /// <param name="addMine">
    /// Adds the shaft, once however often it is called. The shaft is the player's even if it is never called: every
    /// record of the planet counts it, and closing the planet or buying the next shaft adds it.
    /// </param>
    public bool BuyMine([NotNullWhen(true)] out Action? addMine)
    {
        addMine = null;
        var area = Area;
        area.DeliverPaidMine?.Invoke();
        var price = areaService.GetCurrentAreaNextMinePrice();
        if (area.Mines.Count >= area.Config.MineCount || userData.Coins < price)
        {
            return false;
        }

        addMine = area.DeliverPaidMine = deliver;
        userData.Coins -= price;
        return true;

        void deliver()
        {
            if (area.DeliverPaidMine == deliver)
            {
                area.DeliverPaidMine = null;
                areaService.AddNewMineToArea(area.Id);
                areaService.UploadCurrentArea();
                OnMineUnlockedOrUpgraded?.Invoke();
            }
        }
    }

    /// <summary>Pays for breaking through to the next shaft, if it is a special one, and starts the timer.</summary>
    public bool StartUnlockingMine()
    {
        if (Area.Config.GetSpecialMineData(Area.Mines.Count) is not { } special)
        {
            Log.Error("No Need to Unlock!");
            return false;
        }

        if (userData.Coins < special.Cost)
        {
            return false;
        }

        userData.Coins -= special.Cost;
        var duration = TimeSpan.FromHours(special.Time);
        var timer = new UnlockingTimer(Clock.UtcNow, duration, special.FinishCost, MIN_RUSH_COST);
        timer.OnExpire += areaService.UploadCurrentArea;
        Area.SetUnlockingMineTimer(timer);
        areaService.UploadCurrentArea();
        return true;
    }

    /// <summary>The first shaft of the open planet whose next level the coins pay for, at the table's price.</summary>
    public Mine? FindUpgradableMine(double coins)
    {
        var (mines, config) = (Area.Mines, Area.Config);
        var maxLevel = config.GetDepartmentMaxLevel<MineConfig>();
        for (var i = 0; i < mines.Count; i++)
        {
            if (mines[i].Level < maxLevel && config.GetMineUpgradeConfig(mines[i].Id, mines[i].Level + 1)?.Price <= coins)
            {
                return mines[i];
            }
        }

        return null;
    }

    /// <summary>Buys that many levels at once, or as many as the table has left.</summary>
    public bool UpgradeMine(Mine mine, int levels) =>
        upgrade<Miner, MineConfig>(
            mine,
            levels,
            level => GetMineUpgradeConfig(level, mine.Id, withPrestige: false),
            OnMineUnlockedOrUpgraded);

    /// <inheritdoc cref="UpgradeMine"/>
    public bool UpgradeLift(Lift lift, int levels) =>
        upgrade<Lifter, LiftConfig>(
            lift,
            levels,
            level => GetLiftUpgradeConfig(level, withPrestige: false),
            OnLiftUpgraded);

    /// <inheritdoc cref="UpgradeMine"/>
    public bool UpgradeWarehouse(Warehouse warehouse, int levels) =>
        upgrade<Loader, WarehouseConfig>(
            warehouse,
            levels,
            level => GetWarehouseUpgradeConfig(level, withPrestige: false),
            OnWarehouseUpgraded);

    /// <summary>A copy of the open planet's row of that level, with or without its prestige worked in.</summary>
    /// <exception cref="MissingConfigException">The table has no such row.</exception>
    public UpgradeConfig GetMineUpgradeConfig(int level, int mineId, bool withPrestige) =>
        copy(
            Area.Config.GetMineUpgradeConfig(mineId, level)
                ?? throw MissingConfigException.MineRow(Area.Id, mineId, level),
            withPrestige);

    /// <inheritdoc cref="GetMineUpgradeConfig"/>
    public UpgradeConfig GetLiftUpgradeConfig(int level, bool withPrestige) =>
        copy(
            Area.Config.GetLiftUpgradeConfig(level) ?? throw MissingConfigException.LiftRow(Area.Id, level),
            withPrestige);

    /// <inheritdoc cref="GetMineUpgradeConfig"/>
    public UpgradeConfig GetWarehouseUpgradeConfig(int level, bool withPrestige) =>
        copy(
            Area.Config.GetWarehouseUpgradeConfig(level) ?? throw MissingConfigException.WarehouseRow(Area.Id, level),
            withPrestige);

    /// <summary>
    /// The gold of all the big leaps that so many levels cross, with the level of the leap after them (or of the last
    /// one). Null for a department without leaps.
    /// </summary>
    public LeapConfig? GetUpgradeBigLeap(Department department, int levels)
    {
        var leaps = department.Config.Leaps;
        var target = Math.Max((long)department.Level + levels, 0);
        var gold = 0;
        foreach (var leap in leaps)
        {
            if (target < leap.Level)
            {
                return new LeapConfig(leap.Level, gold);
            }

            gold += department.Level < leap.Level ? leap.Gold : 0;
        }

        return leaps is [.., var last] ? new LeapConfig(last.Level, gold) : null;
    }

    public LeapConfig? GetNextLeap(Department department) =>
        department.Config.Leaps.FirstOrDefault(leap => leap.Level > department.Level);

    /// <summary>
    /// The leap before the one at <paramref name="leap"/>'s level; null when that is the first, or none.
    /// </summary>
    public LeapConfig? GetPreviousBigLeap(Department department, LeapConfig leap)
    {
        var leaps = department.Config.Leaps;
        return leaps.Zip(leaps.Skip(1)).FirstOrDefault(pair => pair.Second.Level == leap.Level).First;
    }

    private bool upgrade<TWorker, TTable>(
        Department<TWorker, UpgradeConfig> department,
        int levels,
        Func<int, UpgradeConfig> rowOf,
        Action? onUpgraded)
        where TWorker : Worker
        where TTable : DepartmentConfig
    {
        var gained = Math.Min(levels, Area.Config.GetDepartmentMaxLevel<TTable>() - department.Level);
        if (gained < 1)
        {
            return false;
        }

        var price = Enumerable.Range(department.Level + 1, gained).Sum(level => rowOf(level).Price)
            * department.CostMultiplier;
        if (userData.Coins < price)
        {
            return false;
        }

        var gold = GetUpgradeBigLeap(department, gained)?.Gold ?? 0;
        var target = department.Level + gained;
        department.Upgrade(rowOf(target), target);
        userData.Coins -= price;
        userData.Gold += gold;
        areaService.UploadCurrentArea();
        onUpgraded?.Invoke();
        return true;
    }

    private UpgradeConfig copy(UpgradeConfig row, bool withPrestige) =>
        withPrestige ? row.With(row.WorkerData(Area.PrestigeConfig)) : row.Clone();
}
