/*
 * Checks the number and time texts shown to the player, and the small helpers for ranges, grids
 * and random choice. The text tests for numbers run under a German `CultureScope`, where the
 * decimal sign is a comma, to tell apart what follows the device and what has a fixed form. The
 * scope puts the former culture back when the test ends.
 */
using System.Globalization;
using Velmora.Foundation.Formatting;

namespace Velmora.Foundation.Tests;

public sealed class FormattingTests : SandboxTest
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.123, "0,12")]
    [InlineData(2.5, "3")]
    [InlineData(999_999, "999.999")]
    [InlineData(999_999.5, "0.99 M")]
    [InlineData(1_009_999, "1 M")]
    [InlineData(1_050_000, "1.05 M")]
    [InlineData(1_299_999, "1.29 M")]
    [InlineData(999_999_999, "999.99 M")]
    [InlineData(1.5e12, "1.50 T")]
    [InlineData(2.5e18, "2.50 ab")]
    [InlineData(1e24, "1 ad")]
    [InlineData(1e93, "1 ba")]
    [InlineData(1e123, "1 bk")]
    [InlineData(1e126, "1.00e126")]
    [InlineData(double.MaxValue, "1.80e308")]
    [InlineData(double.NegativeInfinity, "-∞")]
    [InlineData(double.NaN, "0")]
    [InlineData(-1e-9, "0")]
    [InlineData(-1.5e6, "-1.50 M")]
    public void AmountsFollowTheDeviceOnlyBelowAMillion(double amount, string text)
    {
        using var german = new CultureScope("de-DE");
        Assert.Equal(text, amount.FormatNumber());
    }

    [Fact]
    public void TheDefaultFormKeepsFifteenDigits()
    {
        using var german = new CultureScope("de-DE");
        Assert.Equal(
            ("0,3", "0.3", "1E+15"),
            ((0.1 + 0.2).ToDefaultText(), (0.1 + 0.2).ToInvariantText(), 1e15.ToInvariantText()));
    }

    [Theory]
    [InlineData("1.03:05:07", "1d 3h:5m:7s", "1 Day")]
    [InlineData("3.00:00:00", "3d 0s", "3 Days")]
    [InlineData("02:00:09", "2h:9s", "2 Hours")]
    [InlineData("00:01:00", "1m:0s", "1 Minute")]
    [InlineData("00:00:00", "0s", "")]
    public void TimesLeaveOutTheirEmptyUnits(string time, string countdown, string duration)
    {
        var span = TimeSpan.Parse(time, CultureInfo.InvariantCulture);
        // The countdown drops empty days, hours and minutes but keeps the seconds, even at 0. The
        // duration names just the largest unit, in the singular for 1, and is empty for no time at
        // all.
        Assert.Equal((countdown, duration), (span.FormatSpan(), span.FormatDuration()));
    }

    [Fact]
    public void TheTwoMapsRunInOppositeDirections()
    {
        // The float form takes the target range first: 0.5 of 0..1 becomes 15 in 10..20, and 7 is
        // held at 20. The int form takes the source range first and does not hold its result: 30
        // in 10..20 becomes 200 in 0..100.
        Assert.Equal((15f, 20f), (0.5f.Map(10, 20, 0, 1), 7f.Map(10, 20, 0, 1)));
        Assert.Equal((50, 200), (15.Map(10, 20, 0, 100), 30.Map(10, 20, 0, 100)));
    }

    [Fact]
    public void GridsAreFilledAndReadRowByRow()
    {
        var grid = new List<int> { 1, 2, 3, 4, 5 }.ListTo2DArray(width: 3, height: 2);
        // The index is row, then column. Five items leave the sixth cell at 0.
        Assert.Equal(4, grid[1, 0]);
        Assert.Equal([1, 2, 3, 4, 5, 0], grid.TwoDArrayToList());
    }

    [Fact]
    public void WeightedPicksFollowTheWeightsAndFallBackToTheLast()
    {
        string[] items = ["a", "b", "c"];
        // Weights 1 and 3 make "b" due in 3 / 4 of the picks, about 750; a deviation of 50 is more
        // than three standard deviations. "c" has no weight and serves just as the fallback when
        // the weights add up to 0.
        var picks = Enumerable.Range(0, 1000).Select(_ => items.PickRandom([1f, 3f])).ToList();
        Assert.InRange(picks.Count(pick => pick == "b"), 700, 800);
        Assert.DoesNotContain("c", picks);
        Assert.Equal("c", items.PickRandom([0f, 0f, 0f]));
    }

    [Fact]
    public void DrawingAndShufflingLoseAndRepeatNothing()
    {
        var ordered = Enumerable.Range(0, 20).ToList();
        var drawn = ordered.GetRandomElements(20);
        var shuffled = ordered.ToList();
        shuffled.Shuffle();
        Assert.All([drawn, shuffled], mixed =>
        {
            // With 20 items, the chance that a random order equals the sorted one is 1 in 20!, so
            // this does not fail by luck.
            Assert.NotEqual(ordered, mixed);
            Assert.Equal(ordered, mixed.Order());
        });
        Assert.Throws<ArgumentOutOfRangeException>(() => ordered.GetRandomElements(21));
    }

    [Fact]
    public void ChoosingFromNothingIsLogged()
    {
        List<string> none = [];
        // The last call names its class, so that it cannot be taken for LINQ's `Last`, which
        // throws on an empty list.
        Assert.All([none.PickRandom(), none.PopRandom(), Extensions.Last(none)], Assert.Null);
        Assert.Equal(Enumerable.Repeat("List is empty", 3), Host.Log.Lines);
    }
}
