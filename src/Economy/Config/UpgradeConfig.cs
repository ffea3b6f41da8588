namespace Velmora.Economy.Config;

/// <summary>One row of a level table.</summary>
public sealed class UpgradeConfig(double price, uint workersAmount, WorkerData workerData) : IDepartmentUpgrade
{
    public double Price => price;

    public uint WorkersAmount => workersAmount;

    public WorkerData RawWorkerData => workerData;

    /// <summary>Reads price, movement speed, loading speed, load and, unless it is 1, the number of workers.</summary>
    public static UpgradeConfig FromCSVLine(string[] cells) =>
        new(
            cells.Number(0),
            cells.Length > 4 ? checked((uint)cells.Integer(4)) : 1,
            new WorkerData(cells.Number(1), cells.Number(2), cells.Number(3)));

    public WorkerData WorkerData(PrestigeConfig prestige) =>
        workerData * new WorkerData(1, prestige.Multiplier, prestige.Multiplier);

    public UpgradeConfig Clone() => With(workerData);

    /// <summary>A row of the same price and crew with other figures.</summary>
    public UpgradeConfig With(WorkerData figures) => new(price, workersAmount, figures);
}
