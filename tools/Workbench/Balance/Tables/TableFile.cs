/*
 * Turns rows of numbers into CSV text under a header line, with one number format shared by level
 * tables and free-form ones.
 */
using System.Globalization;
using Velmora.Economy.Config;

namespace Velmora.Workbench.Balance.Tables;

/// <summary>Writes comma-separated tables in the form that the game reads.</summary>
internal static class TableFile
{
    /// <summary>
    /// WriteLevels lists its cells in this order, so a column added here needs its cell there.
    /// </summary>
    private const string LEVELS_HEADER = "Upgrade Cost,Walk Speed (sec),Mine Speed (sec),Capacity,Miners Count";

    public static void WriteLevels(string file, IEnumerable<UpgradeConfig> rows) =>
        Write(file, LEVELS_HEADER, rows.Select(row => new[]
        {
            row.Price,
            row.RawWorkerData.MovementSpeed,
            row.RawWorkerData.LoadingSpeed,
            row.RawWorkerData.JobSuccessCoins,
            row.WorkersAmount,
        }));

    public static void Write(string file, string header, IEnumerable<double[]> rows)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var lines = rows.Select(cells => string.Join(',', cells.Select(doubleToString))).Prepend(header);
        // The text is complete before the file is opened, so a row that throws leaves an earlier
        // file as it was.
        File.WriteAllText(file, string.Concat(lines.Select(line => line + '\n')));
    }

    private static string doubleToString(double value)
    {
        // Rounding to cents first makes 2.996 print as 3, while 2.5 prints as 2.50; 1250 takes the
        // exponent form, 1.25E+03.
        var isWhole = Math.Abs(Math.Round(value, 2) - Math.Round(value)) < 0.005;
        var format = value is < 0.01 or > 1000 ? "0.##E+00" : isWhole ? "F0" : "F2";
        return value.ToString(format, CultureInfo.InvariantCulture);
    }
}
