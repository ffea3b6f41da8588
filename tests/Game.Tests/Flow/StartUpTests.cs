/*
 * Checks what a start makes of the save it finds: an empty folder, a sound save, lost or damaged
 * files, unsound cloud entries, a backend that stalls, and a record that can't be built. Most
 * tests prepare a save, change the files, the clock or the connection, and restart; what was
 * restored is then read from the wallet, the planet, the preferences or the popups. Changes made
 * in whileClosed take effect before the new run reads anything. StopsBeforeStartUp instead leaves
 * time to alter the files before the first start loads them.
 */
using System.Text.Json.Nodes;
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Tutorial;
using Velmora.Online.Backend;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void AnEmptyFolderStartsANewGameWithoutAQuestion()
    {
        using var game = TestGame.Start(Saves.None);

        Assert.Equal((0, 100, 0), (game.Area.Id, game.User.Gold, game.Area.Mines.Count));
        Assert.IsNotType<YesNoPopup>(game.Popups.CurrentPopup);

        // The start reads each file once, so each missing one is told of once.
        var missing = game.Host.Log.Lines.Where(line => line.Contains("No File In Local Storage", StringComparison.Ordinal));
        // The file name is the last word of each log line. A file reported twice would make the
        // list longer and fail the comparison.
        Assert.Equal(["area_0.json", "area_1.json", "area_2.json", "area_3.json", "area_4.json", "shopData.json", "user.json"], missing.Select(line => line.Split(' ')[^1]).Order());
    }

    /// <summary>
    /// The start reads each file once, a damaged one too: it sets that aside, so that a second reading would find
    /// something else in its place.
    /// </summary>
    [Fact]
    public void AStartReadsEachFileOfASaveOnce()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.Flow.SaveAll();
        // A concurrent queue, so that reads may be recorded from any thread.
        var reads = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Hooked in after the first start, so only the reads from here on are counted.
        game.Host.BeforeReading = path => reads.Enqueue(Path.GetFileName(path));

        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.Host.DataFolder, "area_1.json"), "{ junk"));
        game.Run(2);

        // The first argument is the smaller set: these files at least must have been read. Without
        // this, the next check would also pass if nothing had been recorded.
        Assert.Superset(new HashSet<string> { "user.json", "area_0.json", "area_1.json", "area_4.json" }, reads.ToHashSet());
        Assert.All(reads.GroupBy(name => name), read => Assert.Single(read));
    }

    [Fact]
    public void AnOrderlyRestartKeepsTheLocalSaveAndTheTutorial()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 500, Level = 3, TutorialStep = 17 });

        game.Restart();

        Assert.Equal((500, 3), (game.User.Coins, game.Area.Mines[0].Level));
        // The tutorial step is read from the preferences, not from the wallet or a planet.
        Assert.Equal(17, Preferences.GetInt(FtueManager.ftueKey));
    }

    [Fact]
    public void AStaleCloudCopyStaysTheOlderOneWhenTheClockIsSetBack()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 500 });
        game.Faults.IsOnline = false;
        // The offline run is dated a day before the cloud's copy, so by the dates alone the
        // cloud's level 0 would seem newer than the level 1 bought here.
        game.Restart(away: TimeSpan.FromDays(-1));
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 1);

        game.Restart(whileClosed: () => game.Faults.IsOnline = true);

        Assert.Equal(1, game.Area.Mines[0].Level);
    }

    /// <summary>
    /// Killed before the files follow the cloud, the game comes back without the purchase and without its price: the
    /// cloud may have its coins and not yet its record.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-24, 0, false)]
    [InlineData(0, 2, true)]
    [InlineData(-24, 2, true)]
    public void AKillRightAfterAPurchaseKeepsItWithItsPriceOrNeither(int clockShiftInHours, int secondsPlayedOn, bool isKept)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 500, Gold = 20 });
        game.Host.ShiftClock(TimeSpan.FromHours(clockShiftInHours));
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 1);
        // A second change to the wallet, which has to be kept or lost together with the upgrade.
        game.User.Gold = 50;
        var coins = game.User.Coins;
        game.Run(secondsPlayedOn);
        // Flushed in every case, so the cases with no time played on are killed with the news sent
        // to the cloud but not yet followed by the files.
        game.Get<PlayFabService>().Flush();

        game.KillAndRestart();

        // After two seconds all three changes are kept; after none, 500 coins, 20 gold and level 0
        // return together. A clock set back by a day must make no difference.
        var expected = isKept ? (coins, 50, 1) : (500.0, 20, 0);
        Assert.Equal(expected, (game.User.Coins, game.User.Gold, game.Area.Mines[0].Level));
    }

    [Theory]
    [InlineData(true, 900, 1)]
    [InlineData(false, 75, 0)]
    public void WithOnlyACloudCopyThePlayerIsAsked(bool usesCloud, double coins, int shafts)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Gold = 250, Level = 2 });
        game.Restart(whileClosed: () => Array.ForEach(Directory.GetFiles(game.Host.DataFolder), File.Delete));
        var question = game.Popup<YesNoPopup>();
        // The question names the cloud's 250 gold and 900 coins, so the player sees what is at
        // stake before answering.
        Assert.Contains(Words.Format("request-game-mode", 250, 900), game.Texts(question));

        game.Tap(usesCloud ? question.OkButton : question.NoButton);
        game.Run(1);

        // Yes brings back the cloud's 900 coins and its shaft; no begins a new game with 75 coins
        // and no shaft.
        Assert.Equal((coins, shafts), (game.User.Coins, game.Area.Mines.Count));
        // The two go opposite ways: the cloud's game comes with the privacy preference and no
        // tutorial, a new game with the tutorial and no such preference.
        Assert.Equal((usesCloud, !usesCloud), (Preferences.HasKey("privacy"), FtueManager.IsFTUEActive));
    }

    [Theory]
    [InlineData("user.json", false)]
    [InlineData("area_0.json", false)]
    [InlineData("user.json", true)]
    [InlineData("area_0.json", true)]
    public void AFileLostWithItsBackupComesBackFromTheCloud(string file, bool isCloudDownAtFirst)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Level = 7, Planets = 2 });

        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(pathOf(game, file), "{ junk");
            // The last good copy is overwritten too, which leaves only the cloud to restore this
            // file from.
            File.WriteAllText(pathOf(game, file + ".bak"), "");
            game.Faults.IsOnline = !isCloudDownAtFirst;
        });
        game.Run(1);
        // Where the cloud was down, this is the first start that can reach it; otherwise it checks
        // that one more restart changes nothing.
        game.Restart(whileClosed: () => game.Faults.IsOnline = true);

        Assert.Equal((900, 7), (game.User.Coins, game.Area.Mines[0].Level));
        Assert.Equal([0, 1], game.User.UnlockedAreaIds);
    }

    [Theory]
    [InlineData(PlayFabService.INVENTORY_KEY)]
    [InlineData(PlayFabService.COINS_KEY)]
    [InlineData("0")]
    public void AnUnsoundCloudEntryIsLeftOutOfTheMerge(string key)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Level = 7 });
        game.User.Gold = 300;
        game.Run(1);
        // Neither a number nor JSON, so it is unusable under each of the three keys.
        game.Get<PlayFabLogin>().SetUserDataPF(key, "-{");
        game.Get<PlayFabService>().Flush();

        game.KillAndRestart();

        // One bad entry must not affect the others: coins, gold and level are all checked,
        // whichever key was spoilt.
        Assert.Equal((900, 300, 7), (game.User.Coins, game.User.Gold, game.Area.Mines[0].Level));
    }

    [Fact]
    public void ASaveThatPointsAtAnUnownedPlanetOpensTheFirstAndBuysNothing()
    {
        using var game = TestGame.Start(
            Saves.OneShaft with { Coins = 1e20, Adjust = economy => economy.User.CurrentAreaId = 1 });

        Assert.Equal((0, 1e20), (game.Area.Id, game.User.Coins));
    }

    [Fact]
    public void AStalledBackendEndsInTheLocalSave()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900 });

        // Set while the game is closed, so the stall meets the new start from its first request.
        game.Restart(whileClosed: () => game.Faults.Backend.Fault = Fault.Stall);

        Assert.Equal(900, game.User.Coins);
    }

    [Fact]
    public void ASaveThatCannotBeBuiltEndsInAMessageAndTouchesNothing()
    {
        using var game = TestGame.Start(Saves.OneShaft, new GameOptions { StopsBeforeStartUp = true });
        var record = JsonNode.Parse(File.ReadAllText(pathOf(game, "area_0.json")))!;
        record["PL"] = 99;
        File.WriteAllText(pathOf(game, "area_0.json"), record.ToJsonString());
        // Taken after the record was spoilt, so the spoilt text itself must still be there at the
        // end.
        var before = files();
        List<string> uploads = [];
        game.Faults.OnBackendWrite += uploads.Add;

        game.Run(2);
        // Pausing can make the game save, so it is tried here as well and must write nothing.
        game.Pause(TimeSpan.FromMinutes(1));

        Assert.Contains(Words.Get("save-unusable"), game.Texts());
        Assert.Equal(before, files());
        Assert.Empty(uploads);

        // Reads the contents in the order of the file names, leaving out subfolders; a file added,
        // removed or rewritten alters the list.
        List<string> files() => [.. Directory.GetFiles(game.Host.DataFolder).Order().Select(File.ReadAllText)];
    }

    private static string pathOf(TestGame game, string file) => Path.Combine(game.Host.DataFolder, file);
}
