/*
 * Checks how CSVUtility turns text into rows, what it does when a table is missing, and that a
 * long table loses nothing. Parse hands the cells of a line to the caller's function, and the
 * tests use that function to make rows easy to compare.
 */
using System.Diagnostics;
using System.Globalization;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Tables;
using Xunit.Abstractions;

namespace Velmora.Foundation.Tests;

public sealed class TableTests(ITestOutputHelper output) : SandboxTest
{
    /// <summary>
    /// In the third case the lone carriage return vanishes, joining 3 and 4 into "34", while the
    /// space before 2 stays. In the fourth, quotes do not protect a comma, and a line holding just
    /// a carriage return still gives a row with one empty cell, unlike a truly empty line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2\n")]
    [InlineData("h\r\n1, 2\r\n3\r4,,\r\n", "1| 2", "34||")]
    [InlineData("h\n\n\"a,b\"\n\r\nlast", "\"a|b\"", "", "last")]
    public void OnlyTheHeaderEmptyLinesAndCarriageReturnsAreDropped(string text, params string[] rows) =>
        Assert.Equal(rows, CSVUtility.Parse(text, cells => string.Join('|', cells)));

    [Fact]
    public void AMissingTableIsNullAndLogged()
    {
        Assert.Null(CSVUtility.Load("Data/None", cells => cells));
        Assert.Equal(["No file found on path Data/None."], Host.Log.At(LogLevel.Error));
    }

    [Fact]
    public void ALargeTableIsReadWhole()
    {
        var text = "header\n" + string.Concat(
            Enumerable.Range(1, 128_000).Select(level => $"{level},1.2345E+45,6,1.25,4.56789E+30,9.8765E+31\n"));
        var watch = Stopwatch.StartNew();
        var rows = CSVUtility.Parse(
            text, cells => Array.ConvertAll(cells, cell => double.Parse(cell, CultureInfo.InvariantCulture)));
        // The time is reported but not asserted, so a slow machine cannot fail the test.
        output.WriteLine($"Parsed in {watch.ElapsedMilliseconds} ms");
        Assert.Equal((128_000, 128_000d), (rows.Count, rows[^1][0]));
    }
}
