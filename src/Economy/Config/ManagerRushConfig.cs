namespace Velmora.Economy.Config;

/// <summary>How long each boss upgrade takes, and what skipping it costs.</summary>
public sealed class ManagerRushConfig(string path)
    : LevelKeyedTable<ManagerRushData>(path, ManagerRushData.FromCSVLine);

/// <param name="Level">The boss level that the upgrade reaches.</param>
/// <param name="Cost">The gold that skips the whole upgrade.</param>
/// <param name="Time">The hours that the upgrade takes.</param>
public sealed record ManagerRushData(int Level, double Cost, double Time) : ILevelKeyedRow
{
    /// <summary>Reads level, time and cost, in that order.</summary>
    public static ManagerRushData FromCSVLine(string[] cells) =>
        new(cells.Integer(0), Cost: cells.Number(2), Time: cells.Number(1));
}
