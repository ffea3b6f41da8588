using Velmora.Economy.Config;

namespace Velmora.Game.Ui.Popups.Upgrades;

/// <summary>A department's figures, beside what the chosen upgrade adds to them.</summary>
public sealed class DepartmentStats : Column
{
    private readonly string perSecond = Words.Get("per-second");
    private readonly string loadingUnit;

    /// <param name="workersKey">What its workers are called; null for a department that only ever has one.</param>
    public DepartmentStats(string? workersKey, string movementKey, string loadingKey, bool isLoadingPerSecond = true)
        : base(gap: 5)
    {
        loadingUnit = isLoadingPerSecond ? perSecond : "";
        TotalExtraction = addRow("stat-extraction", "total-extraction");
        Workers = workersKey is null ? null : addRow("stat-workers", workersKey);
        MovementSpeed = addRow("stat-speed", movementKey);
        LoadingSpeed = addRow("stat-loading", loadingKey);
        Capacity = addRow("stat-capacity", "ability-capacity");
    }

    public StatRow TotalExtraction { get; }

    public StatRow? Workers { get; }

    public StatRow MovementSpeed { get; }

    public StatRow LoadingSpeed { get; }

    public StatRow Capacity { get; }

    /// <param name="current">The row of the present level, and that level.</param>
    /// <param name="next">The row that the upgrade leads to, and its level; null at the highest level.</param>
    /// <param name="ability">The factors of the boss ability that is running, if one is.</param>
    /// <param name="rateOf">The coins a second that a row makes at its level.</param>
    public void Show(
        (UpgradeConfig Row, int Level) current,
        (UpgradeConfig Row, int Level)? next,
        WorkerData? ability,
        Func<UpgradeConfig, int, double> rateOf)
    {
        if (ability is { } factors)
        {
            current.Row = current.Row.With(current.Row.RawWorkerData * factors);
            next = next is { } upgrade ? (upgrade.Row.With(upgrade.Row.RawWorkerData * factors), upgrade.Level) : null;
        }

        show(TotalExtraction, at => rateOf(at.Row, at.Level), ability is not null, perSecond);
        show(Workers, at => at.Row.WorkersAmount, isMultiplied: false);
        show(MovementSpeed, at => at.Row.RawWorkerData.MovementSpeed, ability?.MovementSpeed > 1);
        show(LoadingSpeed, at => at.Row.RawWorkerData.LoadingSpeed, ability?.LoadingSpeed > 1, loadingUnit);
        show(Capacity, at => at.Row.RawWorkerData.JobSuccessCoins, ability?.JobSuccessCoins > 1);

        void show(
            StatRow? stat, Func<(UpgradeConfig Row, int Level), double> figureOf, bool isMultiplied, string unit = "")
        {
            var figure = figureOf(current);
            var delta = next is { } upgrade ? "+" + Math.Abs(figureOf(upgrade) - figure).FormatNumber() : null;
            stat?.Show(figure.FormatNumber() + unit, delta);
            stat?.Highlight(isMultiplied);
        }
    }

    private StatRow addRow(string icon, string key) => Add(new StatRow(Kit.Icon(icon), Kit.Strong().Keyed(key)));
}
