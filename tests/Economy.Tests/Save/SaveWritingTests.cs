using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Tests.Save;

public sealed class SaveWritingTests : EconomyTest
{
    [Fact]
    public void SavingSoonWritesOnlyWhatHasChangedBesidesItsDate()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var first = (user: File.ReadAllText(PathOf("user.json")), area: File.ReadAllText(PathOf("area_0.json")));
        Wait(1);

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.Equal(first, (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json"))));

        User.Coins += 1;
        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.NotEqual(first.user, File.ReadAllText(PathOf("user.json")));
        Assert.Equal(first.area, File.ReadAllText(PathOf("area_0.json")));
    }

    [Fact]
    public void FilesHandedInTogetherLandTogetherOrNotAtAll()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var before = (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json")));
        var blocker = Directory.CreateDirectory(PathOf("area_0.json" + AtomicFile.PENDING_SUFFIX));
        User.Coins = 1234;
        AddMine();
        AddMine();

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.Equal(before, (File.ReadAllText(PathOf("user.json")), File.ReadAllText(PathOf("area_0.json"))));
        Assert.True(Game.Resources.HasFailedWrites);
        blocker.Delete();
        Game.Resources.RetryFailedWrites();

        Assert.Contains("\"Coins\":\"1234\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
        Assert.Equal(Planet.Mines.Count, Game.Saves.GetLocalAreasSaveData()[0].MinesData!.Count);
        Assert.False(Game.Resources.HasFailedWrites);
        Assert.Matches("Could Not Write .*user.json", Assert.Single(Errors));
    }

    [Theory]
    [InlineData(null, 31)]
    [InlineData("user.json\narea_9.json", 77)]
    [InlineData("user.json\nnote.txt", 31)]
    [InlineData("user.json\nlink/user.json", 31)]
    [InlineData("user.json\n../user.json", 31)]
    [InlineData("\0\0\0\0\0\0", 31)]
    [InlineData("user.json\n\u00ff\u00fe", 31)]
    public void AWriteCutShortIsFinishedOnlyFromAListOfTheGamesOwnFiles(string? list, int coins)
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        var before = File.ReadAllText(PathOf("user.json"));
        File.WriteAllText(PathOf("user.json" + AtomicFile.PENDING_SUFFIX), before.Replace("\"31\"", "\"77\""));

        // Beside every name the list could lead to waits a content that must not land there.
        var outside = Directory.CreateTempSubdirectory("velmora-outside-").FullName;
        File.CreateSymbolicLink(PathOf("link"), outside);
        foreach (var path in new[] { PathOf("note.txt"), Path.Combine(outside, "user.json") })
        {
            File.WriteAllText(path, "the player's");
            File.WriteAllText(path + AtomicFile.PENDING_SUFFIX, "the game's");
        }

        if (list is not null)
        {
            File.WriteAllBytes(PathOf(FileQueue.LIST_FILE), list.Select(letter => (byte)letter).ToArray());
        }

        try
        {
            Restart();

            Assert.Equal(coins, User.Coins);
            Assert.False(File.Exists(PathOf(FileQueue.LIST_FILE)));
            Assert.Equal(coins == 77, File.Exists(PathOf("user.json.bak")));
            Assert.Equal("the player's", File.ReadAllText(PathOf("note.txt")));
            Assert.Equal("the player's", File.ReadAllText(Path.Combine(outside, "user.json")));
            Assert.Equal(list is null || coins == 77 ? 0 : 1, Host.Log.At(LogLevel.Warning).Count(line =>
                line.Contains("passed over", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void ASaveHandedInTogetherIsPublishedToTheWriterTogether()
    {
        List<Action> queued = [];
        Host.WriteInBackground = queued.Add;
        User.Coins = 5;
        Game.Saves.SaveSoon(Game.Areas.Areas);

        using (Game.Resources.BatchWrites())
        {
            User.Coins = 1;
            AddMine();
            Game.Saves.SaveUserData();

            // The job queued a moment earlier runs between the two halves of the save.
            queued.ForEach(write => write());
            Assert.Contains("\"Coins\":\"5\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
            Game.Saves.SaveAreaData(Planet);
        }

        Restart();
        Assert.Equal((1, 1), (User.Coins, Planet.Mines.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatTheDiskRefusesAmidItsMovesIsFinishedBeforeTheNextBegins(bool isKilledAfterwards)
    {
        Game.SaveAll();
        Host.BeforeMovingIntoPlace = path =>
        {
            if (path.EndsWith("area_0.json", StringComparison.Ordinal))
            {
                throw new IOException("Refused on purpose");
            }
        };
        User.Coins = 1234;
        AddMine();
        Game.SaveAll();
        Assert.True(Game.Resources.HasFailedWrites);
        Assert.True(File.Exists(PathOf(FileQueue.LIST_FILE)));

        // The next attempt finds the disk refusing anew, now at the start of its own writing.
        Host.BeforeMovingIntoPlace = null;
        var blocker = Directory.CreateDirectory(PathOf("shopData.json" + AtomicFile.PENDING_SUFFIX));
        User.Coins = 99;
        Game.SaveAll();
        var files = Directory.GetFiles(Host.DataFolder).ToDictionary(path => path, File.ReadAllBytes);
        blocker.Delete();

        if (isKilledAfterwards)
        {
            Host.Restart(() =>
            {
                Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
                files.ToList().ForEach(file => File.WriteAllBytes(file.Key, file.Value));
            });
            Game = NewEconomy().Start();
            Assert.Equal((1234, 1), (User.Coins, Planet.Mines.Count));
        }
        else
        {
            SaveAndRestart();
            Assert.Equal((99, 1), (User.Coins, Planet.Mines.Count));
        }
    }

    [Fact]
    public void AFolderWhereASaveFileGoesIsSetAsideInsteadOfHoldingTheSaveBack()
    {
        Directory.CreateDirectory(PathOf("user.json"));
        File.WriteAllText(Path.Combine(PathOf("user.json"), "inside.txt"), "the player's");
        User.Coins = 77;
        AddMine();

        SaveAndRestart();

        Assert.Equal((77, 1), (User.Coins, Planet.Mines.Count));
        Assert.False(Game.Resources.HasFailedWrites);
        var aside = Assert.Single(Directory.GetDirectories(PathOf(DamagedFiles.FOLDER)));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(aside, "inside.txt")));
    }

    [Fact]
    public void AContentThatLandsIsNotTakenForANewerOneOfTheSameFile()
    {
        using var release = new ManualResetEventSlim();
        using var moving = new ManualResetEventSlim();
        Host.WriteInBackground = write => Task.Run(write);
        Host.BeforeMovingIntoPlace = path =>
        {
            if (path.EndsWith("user.json", StringComparison.Ordinal) && !release.IsSet)
            {
                moving.Set();
                release.Wait(TimeSpan.FromSeconds(10));
            }
        };

        User.Coins = 10;
        Game.Saves.SaveSoon([]);
        Assert.True(moving.Wait(TimeSpan.FromSeconds(10)));
        User.Coins = 20;
        Game.Saves.SaveSoon([]);
        release.Set();

        // Once the writer is free, nothing that waited may have been dropped as written.
        Host.Ambient.Files.WriteNow();
        Assert.Contains("\"Coins\":\"20\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
    }
}
