/*
 * Checks that time spent away is paid for once, whether the game was paused, closed, asleep or
 * killed, and also when the clock is wrong. The expected pay comes from TotalExtractionService and
 * is compared with the growth of the wallet. Host.Time.Advance lets time pass, while ShiftClock
 * puts the clock wrong or right. The wallet has to be read after any correction of the clock and
 * before the absence to be measured, or other earnings get mixed in.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Income;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

public sealed class TimeAwayTests
{
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(120, false, true)]
    [InlineData(120, true, true)]
    public void TimeAwayIsPaidOnceAndShownFromAMinuteOn(int seconds, bool hasSlept, bool isShown)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        var away = TimeSpan.FromSeconds(seconds);
        game.Host.Time.Advance(away);
        // Worked out before the game notices the absence, while the time is still unpaid.
        var due = TotalExtractionService.CalculateAreaOfflineIncome(game.Area);

        if (hasSlept)
        {
            // A sleeping device reports no pause, so a single step has to discover the gap by
            // itself.
            game.Step();
        }
        else
        {
            game.Runtime.Pause();
            game.Runtime.Resume();
        }

        // A further pause of no length, which must not pay the same absence again.
        game.Pause(TimeSpan.Zero);

        Assert.True(due > 0);
        Assert.Equal(due, game.User.Coins, tolerance: due / 100);
        Assert.Equal(isShown, game.Popups.CurrentPopup is OfflineIncomePopup);
    }

    [Fact]
    public void TimeAwayDuringAVideoIsPaid()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        game.Host.Time.Advance(TimeSpan.FromHours(2));
        var due = TotalExtractionService.CalculateAreaOfflineIncome(game.Area);
        // Marks a video as being watched, which must not keep the absence from being paid.
        Preferences.SetInt(UtilConstants.WATCHING_AD_KEY, 1);

        game.Runtime.Pause();
        game.Runtime.Resume();

        Assert.True(due > 0);
        Assert.Equal(due, game.User.Coins, tolerance: due / 100);
    }

    /// <summary>
    /// A pause after the clock was set back is paid as long as it lasted, whether the clock is put right or the pause
    /// outlasts the setback.
    /// </summary>
    [Theory]
    [InlineData(-24, true, 10)]
    [InlineData(-1, true, 10)]
    [InlineData(-1, false, 2 * 3600)]
    public void AClockSetBackPaysTheTimeThatPassed(int hours, bool isPutRight, int seconds)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        // Pay for one second away, a tenth of the extraction.
        var rate = TotalExtractionService.CalculateAreaTotalExtraction(game.Area) * 0.1f;
        game.Host.ShiftClock(TimeSpan.FromHours(hours));
        // Lets the game run for a while under the wrong clock before it is put right or the pause
        // begins.
        game.Run(5);
        if (isPutRight)
        {
            game.Host.ShiftClock(TimeSpan.FromHours(-hours));
        }

        var coins = game.User.Coins;

        game.Pause(TimeSpan.FromSeconds(seconds));

        // The tolerance is one second's pay, so a pause of 10 seconds must pay for 9 to 11.
        Assert.Equal(rate * seconds, game.User.Coins - coins, tolerance: rate);
    }

    /// <summary>
    /// Two hours pass before the run with the wrong clock, in which the game is minimised for one, and three after it.
    /// A clock that is behind can't tell of the two, so they are paid once it is right; one that is ahead has paid
    /// its year already. The wallet of the run goes on whole.
    /// </summary>
    [Theory]
    [InlineData(-365, false, 0, 5)]
    [InlineData(-365, true, 0, 5)]
    [InlineData(365, false, (365 * 24) + 2, 0)]
    [InlineData(365, true, (365 * 24) + 2, 0)]
    public void ARunWithTheClockWrongByAYearPaysEachHourOnce(int days, bool isOffline, int hoursPaid, int hoursPaidAfter)
    {
        using var game = TestGame.Start(
            Saves.Running with { Coins = 0 }, new GameOptions { Settings = new() { Offline = isOffline } });
        // One hour's pay for being away, used below to turn coins into hours.
        var hour = TotalExtractionService.CalculateAreaTotalExtraction(game.Area) * 0.1f * 3600;
        var closed = game.User.Coins;
        // The clock jumps by a year while only two hours really pass: ahead, 365 * 24 + 2 = 8762
        // hours are paid; behind, none.
        game.Restart(TimeSpan.FromDays(days), () => game.Host.Time.Advance(TimeSpan.FromHours(2)));
        var paid = game.User.Coins - closed;
        game.Run(5);
        var beforePause = game.User.Coins;
        game.Pause(TimeSpan.FromHours(1));
        var paidForPause = game.User.Coins - beforePause;
        game.Run(5);
        // Reused as the base for the second absence, so the pay for the pause isn't counted in it.
        closed = game.User.Coins;

        game.Restart(TimeSpan.FromDays(-days), () => game.Host.Time.Advance(TimeSpan.FromHours(3)));

        Assert.Equal(hoursPaid, paid / hour, tolerance: 0.05);
        Assert.Equal(1, paidForPause / hour, tolerance: 0.05);
        // After a clock that was behind, the two unpaid hours and the three new ones make 5; after
        // one that was ahead, nothing is left to pay.
        Assert.Equal(hoursPaidAfter, (game.User.Coins - closed) / hour, tolerance: 0.05);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(7)]
    public void AnAbsenceIsPaidOnceWhateverKillsFollow(double secondsBeforeEachKill)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        game.Restart(away: TimeSpan.FromDays(10));
        game.Run(secondsBeforeEachKill);
        // The wallet after the ten days were paid once, plus a few seconds of play.
        var paidOnce = game.User.Coins;

        for (var kill = 0; kill < 3; kill++)
        {
            game.KillAndRestart();
            game.Run(secondsBeforeEachKill);
        }

        game.Restart();

        // Makes sure the pay is large enough for the few seconds played around the kills to stay
        // within one per cent; paying twice would nearly double it.
        Assert.True(paidOnce > 1e6);
        Assert.InRange(game.User.Coins, paidOnce * 0.99, paidOnce * 1.01);
    }

    [Fact]
    public void PausingBeforeThePlanetsAreLoadedWritesOnlyTheShopFile()
    {
        using var game = TestGame.Start(Saves.None, new GameOptions { StopsBeforeStartUp = true });

        // No time is run before this, so the pause comes while no planet is loaded and there is no
        // progress to write.
        game.Runtime.Pause();

        Assert.Equal(["shopData.json"], Directory.GetFiles(game.Host.DataFolder).Select(Path.GetFileName));
    }
}
