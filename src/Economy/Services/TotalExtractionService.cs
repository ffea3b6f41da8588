using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Services;

/// <summary>Steady production in coins a second, and what it earns while a planet is not ticked.</summary>
public static class TotalExtractionService
{
    private const double OFFLINE_SHARE = 0.1f;
    private const double SHORTEST_RIDE = 0.01;

    public static double CalculateMineRawTotalExtraction(IDepartmentUpgrade row, float distance) =>
        row.RawWorkerData.JobSuccessCoins * row.WorkersAmount / tripTime(row, distance, handlings: 1);

    /// <param name="distance">The whole depth: one leg times the number of shafts.</param>
    public static double CalculateLiftRawTotalExtraction(IDepartmentUpgrade row, float distance) =>
        Math.Abs(distance) < SHORTEST_RIDE
            ? 0
            : row.RawWorkerData.JobSuccessCoins / tripTime(row, distance, handlings: 2);

    public static double CalculateWarehouseRawTotalExtraction(IDepartmentUpgrade row, float distance) =>
        row.RawWorkerData.JobSuccessCoins * row.WorkersAmount / tripTime(row, distance, handlings: 2);

    /// <summary>Counts only the shafts that have a boss.</summary>
    public static double CalculateAllMineRawTotalExtraction(IReadOnlyList<Mine> mines)
    {
        var sum = 0.0;
        for (var i = 0; i < mines.Count; i++)
        {
            sum += mines[i].Autonomous ? CalculateMineRawTotalExtraction(mines[i].CurrentConfig, mines[i].Distance) : 0;
        }

        return sum;
    }

    /// <summary>The rate of the planet's bottleneck, a department without a boss counting as 0.</summary>
    public static double CalculateAreaRawTotalExtraction(Area area)
    {
        if (area is not { IsBuilt: true, Lift: { Autonomous: true } lift, Warehouse: { Autonomous: true } warehouse })
        {
            return 0;
        }

        var dug = CalculateAllMineRawTotalExtraction(area.Mines);
        var lifted = CalculateLiftRawTotalExtraction(lift.CurrentConfig, lift.Distance * area.Mines.Count);
        var launched = CalculateWarehouseRawTotalExtraction(warehouse.CurrentConfig, warehouse.Distance);
        return Math.Min(dug, Math.Min(lifted, launched));
    }

    /// <summary>
    /// The section that sets the pace: the slower of the elevator and the launch pad, when it is slower than the
    /// shafts (a tie goes to the elevator, which comes first on the way up); otherwise the shafts, when all three
    /// sections work and a shaft can be upgraded now.
    /// </summary>
    /// <param name="isIdleCounted">
    /// Whether a section without a boss, whose rate is 0, counts where no working section holds the shafts back. It
    /// holds them back too, but no level helps it; counted only then, it never stands in for the section that the
    /// statistics mark.
    /// </param>
    /// <param name="canMinesGrow">Whether the wallet pays for the next level of some shaft.</param>
    public static Bottleneck FindBottleneck(
        double minesRate, double liftRate, double warehouseRate, bool isIdleCounted, bool canMinesGrow)
    {
        var working = find(countsIdle: false);
        return working == Bottleneck.None && isIdleCounted ? find(countsIdle: true) : working;

        Bottleneck find(bool countsIdle)
        {
            bool holdsBack(double rate) => rate < minesRate && (countsIdle || rate > 0);
            return holdsBack(liftRate) && !(holdsBack(warehouseRate) && warehouseRate < liftRate) ? Bottleneck.Lift
                : holdsBack(warehouseRate) ? Bottleneck.Warehouse
                : canMinesGrow && minesRate > 0 && liftRate > 0 && warehouseRate > 0 ? Bottleneck.Mines
                : Bottleneck.None;
        }
    }

    /// <summary>The planet's rate with prestige.</summary>
    public static double CalculateAreaTotalExtraction(Area area) =>
        CalculateAreaRawTotalExtraction(area) * area.PrestigeConfig.Multiplier;

    /// <summary>The planet's rate with prestige and boosts.</summary>
    public static double CalculateAreaTotalExtractionBoosted(Area area) =>
        CalculateAreaTotalExtraction(area) * area.BoostMultiplier;

    /// <summary>The shafts' rate as they work right now: with prestige and their bosses' running abilities.</summary>
    public static double CalculateAllMineTotalExtraction(IReadOnlyList<Mine> mines, DepartmentService departments)
    {
        var sum = 0.0;
        for (var i = 0; i < mines.Count; i++)
        {
            sum += mines[i].Autonomous ? calculateMineTotalExtraction(mines[i], departments) : 0;
        }

        return sum;
    }

    /// <summary>The elevator's rate with prestige and its boss's running ability; 0 without a boss.</summary>
    public static double CalculateLiftTotalExtraction(Lift lift, int minesCount, DepartmentService departments)
    {
        var row = withAbility(departments.GetLiftUpgradeConfig(lift.Level, withPrestige: true), lift);
        return lift.Autonomous ? CalculateLiftRawTotalExtraction(row, lift.Distance * minesCount) : 0;
    }

    /// <summary>The launch pad's rate with prestige and its boss's running ability; 0 without a boss.</summary>
    public static double CalculateWarehouseTotalExtraction(Warehouse warehouse, DepartmentService departments)
    {
        var row = withAbility(departments.GetWarehouseUpgradeConfig(warehouse.Level, withPrestige: true), warehouse);
        return warehouse.Autonomous ? CalculateWarehouseRawTotalExtraction(row, warehouse.Distance) : 0;
    }

    /// <summary>
    /// The coins earned since the planet's exit date. Each boost that was running then counts for the whole time; the
    /// plain rate is paid only for the time after the last of them ended.
    /// </summary>
    public static double CalculateAreaOfflineIncome(Area area)
    {
        var now = Clock.UtcNow;
        var exit = now - area.TimeAwayAt(now);
        var rate = CalculateAreaTotalExtraction(area);
        var sum = 0.0;
        var boostedUntil = exit;
        foreach (var boost in area.ActiveBoosts)
        {
            var end = boost.Timer?.EndTime ?? DateTime.MaxValue;
            if (end > exit)
            {
                sum += rate * (now - exit).TotalSeconds * boost.Multiplier;
                boostedUntil = end > boostedUntil ? end : boostedUntil;
            }
        }

        if (boostedUntil < now)
        {
            sum += rate * (now - boostedUntil).TotalSeconds;
        }

        return Math.Max(sum * OFFLINE_SHARE, 0);
    }

    private static double calculateMineTotalExtraction(Mine mine, DepartmentService departments)
    {
        var row = withAbility(departments.GetMineUpgradeConfig(mine.Level, mine.Id, withPrestige: true), mine);
        return CalculateMineRawTotalExtraction(row, mine.Distance);
    }

    private static UpgradeConfig withAbility(UpgradeConfig row, Department department) =>
        department is { Manager.IsActive: true, MultiplierData: { } multiplier }
            ? row.With(row.RawWorkerData * multiplier)
            : row;

    // There and back, with the load handled once (dug) or twice (loaded and unloaded).
    private static double tripTime(IDepartmentUpgrade row, float distance, int handlings)
    {
        var figures = row.RawWorkerData;
        return (2 * distance / figures.MovementSpeed) + (handlings * figures.JobSuccessCoins / figures.LoadingSpeed);
    }
}

/// <summary>The section that holds a planet back. The values are those of the main screen's alert state.</summary>
public enum Bottleneck
{
    None = 0,
    Lift = 1,
    Warehouse = 2,
    Mines = 3,
}
