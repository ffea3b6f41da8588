/*
 * Ruins records or makes them unfitting while the game is closed and checks which copy the next
 * start takes: the file, its last good copy or the cloud's. The tests on damage share
 * startWithOlderCopies, which makes the sources tell themselves apart by level and boosts, and
 * killAndRestart, which applies the damage to the files as they were before closing. A last test
 * starts from the cloud and checks by the files and the log what is deleted.
 */
using System.Text.Json.Nodes;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Online.Backend;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

/// <summary>What a damaged or unfitting record gives way to, and what choosing the cloud's game deletes.</summary>
public sealed class SoundCopyTests
{
    private const int BOOST = 1;
    private const string DELETED = " is deleted.";

    /// <summary>
    /// Leaves level 2 and no boosts in the last good copies, and level 12 with three boosts in the files and in the
    /// cloud, with the same coins and gold everywhere.
    /// </summary>
    /// <param name="options">When the start-up isn't awaited, it is given two seconds.</param>
    private static TestGame startWithOlderCopies(GameOptions? options = null)
    {
        var game = TestGame.Start(Saves.OneShaft with { Coins = 1e9, Level = 2 }, options);
        game.Run(2);
        // The first save holds level 2. The second one below replaces it with level 12, and the
        // first lives on as the last good copy.
        game.Flow.SaveAll();
        game.Run(1);
        // Takes the shaft from level 2 to 12. The coins are then set back to 1e9, so the price
        // leaves no trace and the wallets differ only in boosts.
        game.Get<DepartmentService>().UpgradeMine(game.Area.Mines[0], 10);
        (game.User.Coins, game.User.Gold) = (1e9, 100);
        game.User.Inventory.Add(BOOST, 3);
        game.Flow.SaveAll();
        // The inventory has an upload of its own, which is asked for before the flush so that the
        // cloud has the three boosts too.
        game.Get<ICloudService>().UploadInventory();
        game.Get<PlayFabService>().Flush();
        return game;
    }

    /// <summary>A run that could not reach the cloud went on honestly from the last good copy, and is not undone.</summary>
    [Theory]
    [InlineData("user.json", false, 12, 3)]
    [InlineData("area_0.json", false, 12, 3)]
    [InlineData("user.json", true, 12, 0)]
    [InlineData("area_0.json", true, 2, 3)]
    public void ADamagedFileGivesWayToTheLaterOfItsLastGoodCopyAndTheCloud(
        string file, bool isOfflineAtFirst, int level, int boosts)
    {
        using var game = startWithOlderCopies();

        killAndRestart(game, () =>
        {
            File.WriteAllText(pathOf(game, file), "{ junk");
            game.Faults.IsOnline = !isOfflineAtFirst;
        });
        if (isOfflineAtFirst)
        {
            // Played on from the last good copy, whose files are then written with a later date than the cloud's.
            game.Run(3);
            game.Restart(whileClosed: () => game.Faults.IsOnline = true);
        }

        // With the cloud in reach its later copy gives level 12 and three boosts. Offline, only
        // the damaged file falls back: user.json loses the boosts but the planet stays at 12, and
        // area_0.json drops to level 2 but the boosts stay.
        Assert.Equal((level, boosts), (game.Area.Mines[0].Level, game.User.Inventory.CountOf(BOOST)));
    }

    [Theory]
    [InlineData("shaft level", true, 2)]
    [InlineData("prestige", true, 2)]
    [InlineData("shaft count", true, 2)]
    [InlineData("shaft level", false, 12)]
    public void ARecordThatDoesNotFitIsSetAsideForItsLastGoodCopy(string misfit, bool isOffline, int level)
    {
        using var game = startWithOlderCopies();

        killAndRestart(game, () =>
        {
            // The record still parses as JSON, so it has to be refused for its values and not for
            // its syntax.
            unfit(game, "area_0.json", misfit);
            game.Faults.IsOnline = !isOffline;
        });

        // Offline the last good copy gives level 2; online the cloud's later record gives 12.
        Assert.Equal(level, game.Area.Mines[0].Level);
        Assert.Single(Directory.GetFiles(pathOf(game, DamagedFiles.FOLDER), "area_0.json.*"));
        Assert.DoesNotContain(Words.Get("save-unusable"), game.Texts());
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, null)]
    public void OnlyWhenNoCopyFitsDoesTheGameSaySo(bool isCloudUnfit, int? level)
    {
        using var game = startWithOlderCopies(new GameOptions { StopsBeforeStartUp = true });
        if (isCloudUnfit)
        {
            var record = JsonNode.Parse(File.ReadAllText(pathOf(game, "area_0.json")))!;
            record["PL"] = 99;
            // The key "0" holds the record of planet 0, the same one that area_0.json has on disk.
            game.Get<PlayFabLogin>().SetUserDataPF("0", record.ToJsonString());
            game.Get<PlayFabService>().Flush();
        }

        killAndRestart(game, () =>
        {
            // Both local copies are made unfit, each in another way, so the outcome hangs on the
            // cloud's record alone.
            unfit(game, "area_0.json", "prestige");
            unfit(game, "area_0.json.bak", "shaft level");
        });
        game.Run(2);

        Assert.Equal(level is null, game.Texts().Contains(Words.Get("save-unusable")));
        // The area is looked at only when a level is expected, since otherwise no copy fitted from
        // which to build it.
        if (level is not null)
        {
            Assert.Equal(level, game.Area.Mines[0].Level);
        }
    }

    [Fact]
    public void StartingFromTheCloudDeletesOnlyTheGamesOwnFiles()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 900, Level = 2 });
        string[] own = ["area_0.json.bak", "area_1.json.bak", "shopData.json.bak"];
        // Names that come close to the game's own, such as area_12.json and user.json.txt, so that
        // deleting by a loose pattern would be noticed.
        string[] players = ["note.txt", "photo.jpg", "user.json.txt", "area_x.json", "prefs.json.old", "area_12.json"];

        game.Restart(whileClosed: () =>
        {
            File.Delete(pathOf(game, "user.json"));
            File.Delete(pathOf(game, "user.json.bak"));
            Assert.All(own, file => Assert.True(File.Exists(pathOf(game, file))));
            foreach (var file in players)
            {
                // Each file contains its own name, so the later check notices an overwritten file
                // as well as a deleted one.
                File.WriteAllText(pathOf(game, file), file);
            }
        });
        game.Tap(game.Popup<YesNoPopup>().OkButton);
        game.Run(1);

        Assert.Equal(2, game.Area.Mines[0].Level);
        Assert.All(players, file => Assert.Equal(file, File.ReadAllText(pathOf(game, file))));
        // Cuts the ending off each matching log line and keeps the file name, so a path followed
        // by " is deleted." comes out as, say, "area_1.json.bak".
        var deleted = game.Host.Log.At(LogLevel.Info)
            .Where(line => line.EndsWith(DELETED, StringComparison.Ordinal))
            .Select(line => Path.GetFileName(line[..^DELETED.Length]))
            .ToHashSet();
        // The first argument is the larger set: the listed copies must be among the deleted files,
        // and further ones may be.
        Assert.Subset(deleted, own.ToHashSet());
        Assert.DoesNotContain(deleted, players.Contains);
    }

    /// <summary>
    /// Imitates a kill with an orderly restart. The files are read beforehand and written back once
    /// the game is closed, which undoes what closing wrote into them. The damage must come last, or
    /// the write-back would repair it.
    /// </summary>
    private static void killAndRestart(TestGame game, Action damage)
    {
        var files = Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
        game.Restart(whileClosed: () =>
        {
            foreach (var (path, bytes) in files)
            {
                File.WriteAllBytes(path, bytes);
            }

            damage();
        });
    }

    /// <summary>Gives the record a number that is well-formed but out of this version's range.</summary>
    private static void unfit(TestGame game, string file, string misfit)
    {
        var record = JsonNode.Parse(File.ReadAllText(pathOf(game, file)))!;
        switch (misfit)
        {
            case "shaft level":
                record["MNS"]![0]!["DL"] = 5000;
                break;
            case "prestige":
                record["PL"] = 99;
                break;
            default:
                // Ten thousand copies of the first shaft. Each has to be a clone, because a
                // JsonNode can have only one parent, and all are made before the assignment
                // replaces the array they are read from.
                record["MNS"] = new JsonArray([.. Enumerable.Range(0, 10_000).Select(_ => record["MNS"]![0]!.DeepClone())]);
                break;
        }

        File.WriteAllText(pathOf(game, file), record.ToJsonString());
    }

    private static string pathOf(TestGame game, string file) => Path.Combine(game.Host.DataFolder, file);
}
