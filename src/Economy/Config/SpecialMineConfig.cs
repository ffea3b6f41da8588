namespace Velmora.Economy.Config;

/// <summary>The shafts of a planet that must be broken through, against the clock, before they can be bought.</summary>
public sealed class SpecialMineConfig(string path)
    : LevelKeyedTable<SpecialMineConfigData>(path, SpecialMineConfigData.FromCSVLine)
{
    public IReadOnlyList<SpecialMineConfigData> SpecialMineConfigDatas => Rows;
}

/// <param name="Level">The index of the shaft.</param>
/// <param name="Cost">The coins paid when the unlock starts.</param>
/// <param name="Time">The hours that the unlock takes.</param>
/// <param name="FinishCost">The gold that skips the whole unlock.</param>
public sealed record SpecialMineConfigData(int Level, double Cost, double Time, double FinishCost) : ILevelKeyedRow
{
    public static SpecialMineConfigData FromCSVLine(string[] cells) =>
        new(cells.Integer(0), cells.Number(1), cells.Number(2), cells.Number(3));
}
