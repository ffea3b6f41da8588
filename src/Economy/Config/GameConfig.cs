namespace Velmora.Economy.Config;

/// <summary>The root of the balance. Every lookup by id takes the first entry that has it.</summary>
public sealed class GameConfig
{
    public const double DEFAULT_AD_REDUCE_TIME = 30;

    /// <summary>The price of a shaft that does not exist.</summary>
    public const double NO_PRICE = -1;

    /// <summary>The planets, in the order of the galaxy map.</summary>
    public required IReadOnlyList<AreaConfig> Areas { get; init; }

    public required IReadOnlyList<BoostConfig> BoostConfigs { get; init; }

    public required IReadOnlyList<IdleBoostConfig> IdleBoostConfigs { get; init; }

    public required SpecialBoostConfig WelcomePackConfig { get; init; }

    public required SpecialBoostConfig DoubleCashPackConfig { get; init; }

    /// <summary>Every kind of boss, the standard one first.</summary>
    public required IReadOnlyList<ManagerConfig> Managers { get; init; }

    public required ManagerRushConfig ManagerRushConfig { get; init; }

    /// <summary>The minutes that one rewarded video takes off a running timer.</summary>
    public double AdReduceTime { get; init; } = DEFAULT_AD_REDUCE_TIME;

    /// <summary>The coin price of a shaft, or <see cref="NO_PRICE"/>.</summary>
    public double GetAreaMinePrice(int areaId, int mineId) =>
        Areas.WithId(areaId)?.GetMineConfig(mineId)?.InitialPrice ?? NO_PRICE;

    public bool MineCanBeUpgradedTo(int areaId, int mineId, int level) =>
        GetMineUpgradeConfig(areaId, mineId, level) is not null;

    public UpgradeConfig? GetMineUpgradeConfig(int areaId, int mineId, int level) =>
        getArea(areaId).GetMineUpgradeConfig(mineId, level);

    public UpgradeConfig? GetLiftUpgradeConfig(int areaId, int level) => getArea(areaId).GetLiftUpgradeConfig(level);

    public UpgradeConfig? GetWarehouseUpgradeConfig(int areaId, int level) =>
        getArea(areaId).GetWarehouseUpgradeConfig(level);

    /// <inheritdoc cref="AreaConfig.GetDepartmentMaxLevel{T}"/>
    public int GetDepartmentMaxLevel<T>(int areaId)
        where T : DepartmentConfig => getArea(areaId).GetDepartmentMaxLevel<T>();

    /// <summary>Reads the tables that belong to no planet.</summary>
    public void LoadAll() => ManagerRushConfig.Load();

    private AreaConfig getArea(int areaId) => Areas.WithId(areaId) ?? throw new MissingConfigException("Wrong area ID");
}
