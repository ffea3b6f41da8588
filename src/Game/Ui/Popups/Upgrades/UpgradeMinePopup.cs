using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Upgrades;

public sealed class UpgradeMinePopup() : UpgradePopup<Mine>(
    "miner", new DepartmentStats("miners", "walking-speed", "mining-speed", isLoadingPerSecond: false))
{
    /// <summary>A leap at this level is shown without its gold.</summary>
    private const int AUTOMATE_LEVEL = 2;

    protected override UpgradeConfig getUpgradeConfig(int level) =>
        DepartmentService.GetMineUpgradeConfig(level, Department.Id, withPrestige: true);

    protected override int getDepartmentMaxLevel() =>
        GameConfig.GetDepartmentMaxLevel<MineConfig>(AreaService.CurrentAreaId);

    // The face recedes as the shaft levels up, so a row is worked at the walk of its own level.
    protected override double getTotalTransportSec(UpgradeConfig row, int level) =>
        TotalExtractionService.CalculateMineRawTotalExtraction(row, Department.DistanceAt(level));

    protected override bool buyLevels(int count) => DepartmentService.UpgradeMine(Department, count);

    protected override void setupView()
    {
        base.setupView();
        DepartmentLabel.Text = $"{MultiLanguageManager.GetWord("mine", "MINE")} {(Department.Id + 1).ToText()}";
    }

    protected override void setupBigLeap(int count)
    {
        base.setupBigLeap(count);
        BigLeap.Gold.Active = DepartmentService.GetNextLeap(Department)?.Level != AUTOMATE_LEVEL;
    }
}
