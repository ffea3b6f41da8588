/*
 * Fits the generic upgrade popup to the lift by supplying its rows, highest level, rate and
 * purchase; its stats have no workers row.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Upgrades;

public sealed class UpgradeElevatorPopup()
    : UpgradePopup<Lift>("lifter", new DepartmentStats(workersKey: null, "ability-speed", "ability-loading"))
{
    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetLiftUpgradeConfig(level, withPrestige: true);

    protected override int getDepartmentMaxLevel() =>
        GameConfig.GetDepartmentMaxLevel<LiftConfig>(AreaService.CurrentAreaId);

    /// <summary>
    /// The distance grows with the area's mines: a distance of 2 at that level and 3 mines give 6.
    /// </summary>
    protected override double getTotalTransportSec(UpgradeConfig row, int level) =>
        TotalExtractionService.CalculateLiftRawTotalExtraction(
            row, Department.DistanceAt(level) * AreaService.RequireCurrentArea().Mines.Count);

    protected override bool buyLevels(int count) => DepartmentService.UpgradeLift(Department, count);
}
