/*
 * Fits the generic upgrade popup to the warehouse by supplying its rows, highest level, rate and
 * purchase.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Upgrades;

public sealed class UpgradeLaunchingPadPopup()
    : UpgradePopup<Warehouse>("loader", new DepartmentStats("loaders", "walking-speed", "ability-loading"))
{
    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetWarehouseUpgradeConfig(level, withPrestige: true);

    protected override int getDepartmentMaxLevel() =>
        GameConfig.GetDepartmentMaxLevel<WarehouseConfig>(AreaService.CurrentAreaId);

    /// <summary>
    /// Takes the distance at the given level, not the present one, so the next level's figure is
    /// reckoned with its own distance.
    /// </summary>
    protected override double getTotalTransportSec(UpgradeConfig row, int level) =>
        TotalExtractionService.CalculateWarehouseRawTotalExtraction(row, Department.DistanceAt(level));

    protected override bool buyLevels(int count) => DepartmentService.UpgradeWarehouse(Department, count);
}
