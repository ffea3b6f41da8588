/*
 * Plays a game that starts without a save, with NewPlayer working through the tutorial up to a
 * given step. One test stops at step 6 and reads the log; the other finishes the tutorial, then
 * buys and enters a second planet and goes back to blow up the first. The stages depend on one
 * another, since each tap needs the popup, map or planet that an earlier one opened.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.Ui.Tutorial;
using Velmora.Online.Analytics;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Tutorial;

public sealed class NewGameTests
{
    /// <summary>A player sends the log with a complaint, so a line of error level must mean that something broke.</summary>
    [Fact]
    public void ANewGamesFirstMinutesLogNoError()
    {
        using var game = TestGame.Start(Saves.None);

        new NewPlayer(game).PlayUntilStep(6);
        game.Run(60);

        Assert.Empty(game.Host.Log.At(LogLevel.Error));
        Assert.Empty(game.Host.Log.At(LogLevel.Warning));
        // An empty log would also satisfy the two checks above, so this line proves that the run
        // got past a video.
        Assert.Contains("Done Playing Video", game.Host.Log.Lines);
    }

    [Fact]
    public void TapsAloneLeadFromAnEmptyFolderToTheSecondPlanetAndABlowUp()
    {
        using var game = TestGame.Start(Saves.None);
        var player = new NewPlayer(game);

        player.PlayUntilStep(NewPlayer.FINISHED);
        Assert.Equal(18, Preferences.GetInt(FtueManager.ftueKey));
        // The journal is searched as raw text; the closing quote in the searched names keeps
        // tutorial_1 from being found in tutorial_10 or tutorial_11.
        var events = File.ReadAllText(Path.Combine(game.Host.DataFolder, EventJournal.FILE_PATH));
        Assert.All(
            ["1", "2", "2b", "3", "4", "5", "5a", "5b", "6", "7", "8", "8b", "10", "11"],
            lesson => Assert.Contains($"\"tutorial_{lesson}\"", events));

        // The last lesson's tap has opened the map.
        var panel = game.AwaitMap().PlanetPanel;
        game.Tap(panel.BuyButton);
        game.RunUntil(() => game.User.UnlockedAreaIds.Contains(1), seconds: 120);
        game.Run(1);
        game.TravelTo(1);
        game.Tap(panel.EnterButton);
        var welcome = game.Popup<WelcomeNewPlanetPopup>();
        game.RunUntil(() => game.CanReach(welcome.OkButton));
        game.Tap(welcome.OkButton);
        game.Tap(game.Popup<YesNoPopup>().OkButton);
        game.Run(1);
        Assert.Equal(1, game.Area.Id);

        game.OpenMap();
        game.TravelTo(0);
        game.Tap(panel.EnterButton);
        game.Run(1);
        // The price is read from the current area's config, so planet 0 has to be entered before
        // this line.
        player.Earn(game.Area.Config.GetAreaPrestigeConfig(1)!.Price);
        game.OpenMap();
        game.TravelTo(0);
        game.Tap(panel.BlowUpButton);
        game.Tap(game.Popup<BlowUpDetailsPopup>().BuyButton);
        game.Tap(game.Popup<BlowUpConfirmPopup>().YesButton);
        game.RunUntil(() => game.Popups.CurrentPopup is WelcomeNewPlanetPopup);
        // The result is read after a restart, so it must come from the save: planet 0, prestige
        // level 1 and no mines left.
        game.Restart();

        Assert.Equal((0, 1, 0), (game.Area.Id, game.Area.CurrentPrestigeLevel, game.Area.Mines.Count));
    }
}
