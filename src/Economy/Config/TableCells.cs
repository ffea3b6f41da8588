using System.Globalization;

namespace Velmora.Economy.Config;

/// <summary>Reads the cells of a table line the same way in every language.</summary>
internal static class TableCells
{
    public static double Number(this string[] cells, int column) =>
        double.Parse(cells[column], NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int Integer(this string[] cells, int column) =>
        int.Parse(cells[column], NumberStyles.Integer, CultureInfo.InvariantCulture);
}
