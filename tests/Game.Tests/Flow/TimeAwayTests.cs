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
        var due = TotalExtractionService.CalculateAreaOfflineIncome(game.Area);

        if (hasSlept)
        {
            game.Step();
        }
        else
        {
            game.Runtime.Pause();
            game.Runtime.Resume();
        }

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
        Preferences.SetInt(UtilConstants.WATCHING_AD_KEY, 1);

        game.Runtime.Pause();
        game.Runtime.Resume();

        Assert.True(due > 0);
        Assert.Equal(due, game.User.Coins, tolerance: due / 100);
    }

    [Theory]
    [InlineData(-24)]
    [InlineData(-1)]
    public void AClockSetBackAndPutRightPaysOnlyTheTimeThatPassed(int hours)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        var rate = TotalExtractionService.CalculateAreaTotalExtraction(game.Area) * 0.1f;
        game.Host.ShiftClock(TimeSpan.FromHours(hours));
        game.Run(5);
        game.Host.ShiftClock(TimeSpan.FromHours(-hours));
        var coins = game.User.Coins;

        game.Pause(TimeSpan.FromSeconds(10));

        Assert.Equal(rate * 10, game.User.Coins - coins, tolerance: rate);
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
        var paidOnce = game.User.Coins;

        for (var kill = 0; kill < 3; kill++)
        {
            game.KillAndRestart();
            game.Run(secondsBeforeEachKill);
        }

        game.Restart();

        Assert.True(paidOnce > 1e6);
        Assert.InRange(game.User.Coins, paidOnce * 0.99, paidOnce * 1.01);
    }

    [Fact]
    public void PausingBeforeThePlanetsAreLoadedWritesOnlyTheShopFile()
    {
        using var game = TestGame.Start(Saves.None, new GameOptions { StopsBeforeStartUp = true });

        game.Runtime.Pause();

        Assert.Equal(["shopData.json"], Directory.GetFiles(game.Host.DataFolder).Select(Path.GetFileName));
    }
}
