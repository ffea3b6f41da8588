namespace Velmora.Economy.Config;

/// <summary>What one level of a department costs and gives.</summary>
public interface IDepartmentUpgrade
{
    /// <summary>The coins from the level below to this one; at level 0, the department's purchase price.</summary>
    double Price { get; }

    uint WorkersAmount { get; }

    /// <summary>The workers' figures before prestige and bosses.</summary>
    WorkerData RawWorkerData { get; }

    /// <summary>The workers' figures at a prestige level: each job carries more coins in the same time.</summary>
    WorkerData WorkerData(PrestigeConfig prestige);
}
