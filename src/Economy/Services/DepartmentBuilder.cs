/*
 * Turns a level number into a shaft, lift or warehouse of one planet by finding that level's row
 * first, then passing it on with the department's table and the planet's prestige.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Economy.Services;

/// <summary>
/// Builds a planet's departments from its loaded tables. A level without a row is a
/// <see cref="MissingConfigException"/>.
/// </summary>
internal sealed class DepartmentBuilder(AreaConfig config, PrestigeConfig prestige)
{
    /// <summary>
    /// Shaft ids follow building order from 0: with three shafts standing, the next is built with
    /// id 3.
    /// </summary>
    public Mine BuildMine(int mineId, int level)
    {
        var row = config.GetMineUpgradeConfig(mineId, level)
            ?? throw MissingConfigException.MineRow(config.Id, mineId, level);
        // Asked for by department type, without the shaft's id, so one cap serves all the planet's
        // shafts.
        var maxLevel = config.GetDepartmentMaxLevel<MineConfig>();
        // The `!` checks nothing at run time; the row found above vouches for the shaft's table.
        return new Mine(mineId, level, maxLevel, row, config.GetMineConfig(mineId)!, prestige);
    }

    public Lift BuildLift(int level, int minesCount)
    {
        var row = config.GetLiftUpgradeConfig(level) ?? throw MissingConfigException.LiftRow(config.Id, level);
        var table = config.GetLiftConfig();
        return new Lift(level, table.MaxLevel, minesCount, row, table, prestige);
    }

    public Warehouse BuildWarehouse(int level)
    {
        // Throwing here means no warehouse is ever built without its level's figures.
        var row = config.GetWarehouseUpgradeConfig(level)
            ?? throw MissingConfigException.WarehouseRow(config.Id, level);
        var table = config.GetWarehouseConfig();
        return new Warehouse(level, table.MaxLevel, row, table, prestige);
    }
}
