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
    public void ComingBackFromAVideoPaysNothing()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        Preferences.SetInt(UtilConstants.WATCHING_AD_KEY, 1);

        game.Pause(TimeSpan.FromMinutes(5));

        Assert.Equal(0, game.User.Coins);
        Assert.False(Preferences.HasKey(UtilConstants.WATCHING_AD_KEY));
    }

    [Fact]
    public void PausingBeforeThePlanetsAreLoadedWritesOnlyTheShopFile()
    {
        using var game = TestGame.Start(Saves.None, new GameOptions { StopsBeforeStartUp = true });

        game.Runtime.Pause();

        Assert.Equal(["shopData.json"], Directory.GetFiles(game.Host.DataFolder).Select(Path.GetFileName));
    }
}
