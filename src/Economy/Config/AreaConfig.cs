namespace Velmora.Economy.Config;

/// <summary>One planet's prices and tables. A row lookup beyond its table gives null.</summary>
public sealed class AreaConfig : IConfig
{
    private const double FREE_BELOW = 0.1;

    public required int Id { get; init; }

    public required string Name { get; init; }

    /// <summary>The coins that buy the planet.</summary>
    public double UnlockPrice { get; init; }

    /// <summary>The hours that the purchase takes.</summary>
    public double UnlockDuration { get; init; }

    /// <summary>The gold that skips the whole purchase time.</summary>
    public double SpeedUpCost { get; init; }

    public required IReadOnlyList<PrestigeConfig> PrestigeConfigs { get; init; }

    public required WarehouseConfig WarehouseConfig { private get; init; }

    public required LiftConfig LiftConfig { private get; init; }

    public required IReadOnlyList<MineConfig> MineConfigs { private get; init; }

    public required SpecialMineConfig SpecialMineConfig { private get; init; }

    /// <summary>Whether the planet opens without being bought.</summary>
    public bool IsFree => UnlockPrice < FREE_BELOW;

    /// <summary>How many shafts the planet can ever have.</summary>
    public int MineCount => MineConfigs.Count;

    public IReadOnlyList<SpecialMineConfigData> SpecialMineConfigDatas => SpecialMineConfig.SpecialMineConfigDatas;

    public MineConfig? GetMineConfig(int mineId) => mineId >= 0 && mineId < MineCount ? MineConfigs[mineId] : null;

    public LiftConfig GetLiftConfig() => LiftConfig;

    public WarehouseConfig GetWarehouseConfig() => WarehouseConfig;

    public UpgradeConfig? GetMineUpgradeConfig(int mineId, int level) =>
        GetMineConfig(mineId)?.FindUpgradeConfig(level);

    public UpgradeConfig? GetLiftUpgradeConfig(int level) => LiftConfig.FindUpgradeConfig(level);

    public UpgradeConfig? GetWarehouseUpgradeConfig(int level) => WarehouseConfig.FindUpgradeConfig(level);

    public double GetMinePrice(int mineId) => MineConfigs[mineId].InitialPrice;

    public PrestigeConfig? GetAreaPrestigeConfig(int level) =>
        PrestigeConfigs.FirstOrDefault(row => row.Level == level);

    /// <summary>The timed unlock that stands before the shaft of that index, if any.</summary>
    public SpecialMineConfigData? GetSpecialMineData(int level) => SpecialMineConfig.GetData(level);

    /// <summary>The highest level of a kind of department. The first shaft's table speaks for every shaft.</summary>
    public int GetDepartmentMaxLevel<T>()
        where T : DepartmentConfig =>
        typeof(T) == typeof(WarehouseConfig) ? WarehouseConfig.MaxLevel
        : typeof(T) == typeof(LiftConfig) ? LiftConfig.MaxLevel
        : typeof(T) == typeof(MineConfig) ? MineConfigs[0].MaxLevel
        : 0;

    /// <summary>Reads the special-shaft table, and each level table that has not been read yet.</summary>
    public void LoadAll()
    {
        SpecialMineConfig.Load();
        WarehouseConfig.Load();
        LiftConfig.Load();
        foreach (var mineConfig in MineConfigs)
        {
            mineConfig.Load();
        }
    }
}
