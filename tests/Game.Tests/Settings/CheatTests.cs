/*
 * Checks the testers' cheat popup: hidden from players, its gifts of coins, gold and an hour's
 * income, and the reset to a new game. testerMode is what brings up the button that openCheats
 * taps, and readCloud fetches the stored copy to compare it with the running game.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Screens;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Settings;

public sealed class CheatTests
{
    private const double TUTORIAL_COINS = 75;

    private static readonly GameOptions testerMode = new() { Settings = new() { QaMode = true } };

    [Fact]
    public void PlayersSeeNoCheatButton()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        Assert.False(game.Find<CheatButtonController>().IsActiveInScene);
    }

    [Fact]
    public void TheCheatsGiveCoinsGoldAndAnHourAway()
    {
        using var game = TestGame.Start(Saves.Running, testerMode);
        var cheats = openCheats(game);
        game.Tap(cheats.X10MineyButton);
        game.Tap(cheats.Plus500CoinsButton);
        Assert.Equal((50_000, 600), (game.User.Coins, game.User.Gold));

        // The exit is moved back before the expected income is worked out, because the calculation
        // depends on that date. The 1% margin covers what time passes until the cheat is tapped.
        game.Area.ExitDate = Clock.UtcNow.AddHours(-1);
        var hour = TotalExtractionService.CalculateAreaOfflineIncome(game.Area);
        game.Step();
        game.Tap(cheats.HourIdleButton);
        game.Popup<OfflineIncomePopup>();
        Assert.InRange(game.User.Coins - 50_000, hour * 0.99, hour * 1.01);
    }

    [Fact]
    public void AResetStartsAWorkingNewGameThatReplacesTheCloudCopy()
    {
        using var game = TestGame.Start(Saves.MidGame with { CurrentPlanet = 1 }, testerMode);
        // Shows that the cloud holds the old game first; otherwise the check after the reset could
        // pass without anything having been replaced.
        Assert.Equal(435, readCloud(game).Gold);
        game.Tap(openCheats(game).ResetButton);
        // A reset also forgets the consent, so it has to be given again before the new game can be
        // played.
        game.Tap(ConsentTests.AwaitConsent(game).AgreeButton);
        Assert.Equal((100, 0), (game.User.Gold, game.Area.Id));
        Assert.All(game.Get<AreaService>().Areas, area => Assert.Empty(area.Mines));
        game.Tap(game.ButtonFor("lets-dig", game.Popup<WelcomeNewPlanetPopup>()));
        game.Run(2);
        Assert.Equal(TUTORIAL_COINS, game.User.Coins);

        // The new scene and the cloud must both follow the wallet again.
        game.User.Coins = 777;
        // Time for the label to catch up with the wallet and for the save to be sent.
        game.Run(2);
        Assert.Contains("777", game.Texts(game.Ui.MainScreen));

        var cloud = readCloud(game);
        Assert.Equal(("777", 100), (cloud.Coins, cloud.Gold));
        Assert.Equal([0], cloud.InventoryData!.UnlockedAreas);
        Assert.All(
            game.Get<SaveService>().ConvertCloudData(cloud.AreaData).Values, area => Assert.Empty(area.MinesData!));

        // The 777 coins pay for the first shaft. Finding it after a restart shows that the new
        // game is saved and that the old one does not come back from the cloud.
        game.TapAt(game.Flow.AreaView!.BuyBehaviour.UnlockMineButton.ScreenBounds.Center);
        game.Run(1);
        game.Restart();
        Assert.Single(game.Area.Mines);
        Assert.Equal(100, game.User.Gold);
    }

    private static CloudData readCloud(TestGame game)
    {
        // The second lets a pending upload finish; the download then needs running frames to
        // complete, so it is awaited with RunUntil.
        game.Run(1);
        var copy = game.Get<ICloudService>().Init();
        game.RunUntil(() => copy.IsDone);
        return copy.Result!;
    }

    private static CheatPopup openCheats(TestGame game)
    {
        game.Tap(game.Find<CheatButtonController>().Button);
        return game.Popup<CheatPopup>();
    }
}
