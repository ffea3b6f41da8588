namespace Velmora.Economy.Config;

/// <summary>A caller or a save names a planet, a level or a record that the configuration does not have.</summary>
public sealed class MissingConfigException(string message) : Exception(message)
{
    internal static MissingConfigException Prestige(int areaId, int level) =>
        new($"No Prestige Config for Area with id {areaId} and prestige level {level}");

    internal static MissingConfigException MineRow(int areaId, int mineId, int level) =>
        new($"No UpgradeConfig for Mine with id: {mineId} level:{level} in area: {areaId}");

    internal static MissingConfigException LiftRow(int areaId, int level) =>
        new($"No UpgradeConfig for Lift with level:{level} in area: {areaId}");

    internal static MissingConfigException WarehouseRow(int areaId, int level) =>
        new($"No UpgradeConfig for WareHouse with level:{level} in area: {areaId}");
}
