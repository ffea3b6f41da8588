using Velmora.Economy.Config;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Tables;

namespace Velmora.Workbench.Balance.Tables;

/// <summary>
/// Writes the level tables of the deeper shafts by scaling the first shaft's. Run its steps in the order declared.
/// </summary>
internal sealed class FileGenerator
{
    /// <summary>The price coefficient that leaves the first shaft's prices as they are.</summary>
    public const double BASE_PRICE = 10;

    /// <summary>The capacity coefficient that leaves the first shaft's loads as they are.</summary>
    public const double BASE_CAPACITY = 20;

    private const int LAST_ROW = 799;

    private List<UpgradeConfig> firstMineUpgradeConfig = [];

    /// <summary>The planet's table folder, with its closing slash.</summary>
    public string CsvDataPath { get; init; } = "Assets/Resources/csv/";

    public string FirstMineDataPath { get; init; } = "Mines/Mine1.csv";

    /// <summary>Each shaft against the one above it.</summary>
    public required IReadOnlyList<MineInfo> MinesCoefficient { get; init; }

    /// <summary>Each shaft against the base values.</summary>
    public IReadOnlyList<MineInfo> MineInitialValues { get; private set; } = [];

    public required int FirstMineIdToGenerate { get; init; }

    public required int LastMineIdToGenerate { get; init; }

    public void CalculateMineInitialValues()
    {
        double price = 1, capacity = 1;
        MineInitialValues =
        [
            .. MinesCoefficient.Select((mine, index) =>
                new MineInfo(index + 1, price *= mine.PriceCoefficient, capacity *= mine.CapacityCoefficient)),
        ];
    }

    public void LoadMineConfig() => firstMineUpgradeConfig =
        CSVUtility.Parse(File.ReadAllText(CsvDataPath + FirstMineDataPath), UpgradeConfig.FromCSVLine);

    public void GenerateMineCSV()
    {
        if (firstMineUpgradeConfig.Count == 0)
        {
            Log.Error("Base Mine data is empty");
            return;
        }

        if (FirstMineIdToGenerate <= 1)
        {
            Log.Error("Invalid Mine Id");
            return;
        }

        Log.Info("Writing ...");
        for (var id = FirstMineIdToGenerate; id <= LastMineIdToGenerate; id++)
        {
            var mine = MineInitialValues[id - 1];
            TableFile.WriteLevels(
                $"{CsvDataPath}Mines/Mine{id}.csv", firstMineUpgradeConfig.Select(row => scale(row, mine)));
        }

        Log.Info("Writing Ended ...");
    }

    /// <summary>Logs a rough figure for what the first shaft yields at its last level.</summary>
    public void CalculateExtraction()
    {
        var row = firstMineUpgradeConfig[LAST_ROW];
        var worker = row.RawWorkerData;
        var total = worker.JobSuccessCoins / (worker.MovementSpeed + (worker.JobTime * row.WorkersAmount));
        Log.Info(FormattableString.Invariant($"Total extract: {total}"));
    }

    private static UpgradeConfig scale(UpgradeConfig row, MineInfo mine)
    {
        var load = mine.CapacityCoefficient / BASE_CAPACITY;
        return new UpgradeConfig(
            mine.PriceCoefficient / BASE_PRICE * row.Price,
            row.WorkersAmount,
            row.RawWorkerData * new WorkerData(1, load, load));
    }
}
