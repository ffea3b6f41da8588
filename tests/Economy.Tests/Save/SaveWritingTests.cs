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

    /// <summary>
    /// The disk refuses the last file of a save while it is written beside itself, or while it is moved into place once
    /// the planet's file has moved: a start that the disk goes on refusing plays the old moment or the new one, whole,
    /// and the new one lands once the disk lets it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FilesHandedInTogetherLandTogetherOrNotAtAll(bool isRefusedWhileMoving)
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);
        Action<string> refuse = path =>
        {
            if (path.EndsWith("user.json", StringComparison.Ordinal))
            {
                throw new IOException("Refused on purpose");
            }
        };
        if (isRefusedWhileMoving)
        {
            Host.BeforeMovingIntoPlace = refuse;
        }
        else
        {
            Host.BeforeWriting = refuse;
        }

        User.Coins = 1234;
        AddMine();
        AddMine();

        Game.Saves.SaveSoon(Game.Areas.Areas);
        Assert.True(Game.Resources.HasFailedWrites);
        Restart();
        Assert.Equal(isRefusedWhileMoving ? (1234, 2) : (31, 0), (User.Coins, Planet.Mines.Count));

        (Host.BeforeWriting, Host.BeforeMovingIntoPlace) = (null, null);
        Game.Resources.RetryFailedWrites();
        Assert.False(Game.Resources.HasFailedWrites);
        Restart();

        Assert.Equal(isRefusedWhileMoving ? (1234, 2) : (31, 0), (User.Coins, Planet.Mines.Count));
        Assert.False(File.Exists(PathOf(FileQueue.LIST_FILE)));
        Assert.Matches("Could Not Write .*user.json", Errors[0]);
    }

    /// <summary>
    /// A list that can't be read is taken to name what waits beside the game's own files, which a damaged list can't
    /// lead astray; without a list, nothing that waits had been written in full, and it is dropped.
    /// </summary>
    [Theory]
    [InlineData(null, 31)]
    [InlineData("user.json\narea_9.json", 77)]
    [InlineData("user.json\nnote.txt", 77)]
    [InlineData("user.json\nlink/user.json", 77)]
    [InlineData("user.json\n../user.json", 77)]
    [InlineData("\0\0\0\0\0\0", 77)]
    [InlineData("user.json\n\u00ff\u00fe", 77)]
    public void AWriteCutShortIsFinishedOnlyInTheGamesOwnFiles(string? list, int coins)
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
            Assert.False(File.Exists(PathOf("user.json" + AtomicFile.PENDING_SUFFIX)));
            Assert.Equal(list is null || list.StartsWith("user.json\narea", StringComparison.Ordinal) ? 0 : 1, Host.Log.At(LogLevel.Warning).Count(line =>
                line.Contains("could not be read", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// What waits beside a file that the list of the save under way doesn't name is no part of it, and is dropped before
    /// a later list, damaged, could take it for part of its own.
    /// </summary>
    [Fact]
    public void WhatTheListOfASaveUnderWayDoesNotNameIsDropped()
    {
        Game.Saves.SaveSoon(Game.Areas.Areas);

        // The start finishes the save under way as it first reaches the files, before any save of its own.
        Host.Restart(() =>
        {
            File.WriteAllText(PathOf("area_0.json" + AtomicFile.PENDING_SUFFIX), """{"Id":0,"MNS":[{"DL":5}]}""");
            File.WriteAllText(PathOf("user.json" + AtomicFile.PENDING_SUFFIX), File.ReadAllText(PathOf("user.json")).Replace("\"31\"", "\"77\""));
            File.WriteAllText(PathOf(FileQueue.LIST_FILE), "user.json");
        });
        Assert.NotNull(Host.Ambient.Files);
        Assert.Empty(Directory.GetFiles(Host.DataFolder, "*" + AtomicFile.PENDING_SUFFIX));

        Game = NewEconomy().Start();
        Assert.Equal((77, 0), (User.Coins, Planet.Mines.Count));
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
        Dictionary<string, byte[]> files;
        using (Host.RefuseWriting("shopData.json"))
        {
            User.Coins = 99;
            Game.SaveAll();
            files = Directory.GetFiles(Host.DataFolder).ToDictionary(path => path, File.ReadAllBytes);
        }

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
        using var hold = new WriterHold();
        Host.WriteInBackground = write => Task.Run(write);
        Host.BeforeMovingIntoPlace = hold.At("user.json");

        User.Coins = 10;
        Game.Saves.SaveSoon([]);
        hold.AwaitWriter();
        User.Coins = 20;
        Game.Saves.SaveSoon([]);
        hold.Release();

        // Once the writer is free, nothing that waited may have been dropped as written.
        Host.Ambient.Files.WriteNow();
        Assert.Contains("\"Coins\":\"20\"", File.ReadAllText(PathOf("user.json")), StringComparison.Ordinal);
    }

    /// <summary>A deletion waits for the save that the writer has already taken, and deletes it with the rest.</summary>
    [Fact]
    public async Task ADeletedGameDoesNotComeBackWithASaveThatWasUnderWay()
    {
        using var hold = new WriterHold();
        Host.WriteInBackground = write => Task.Run(write);
        Host.BeforeWriting = hold.At("user.json");

        User.Coins = 4321;
        Game.Saves.SaveSoon([]);
        hold.AwaitWriter();
        var deletion = Task.Run(() => Game.Resources.DeleteLocalStorageFiles(_ => true));
        await Task.Delay(300);
        hold.Release();
        await deletion.WaitAsync(TimeSpan.FromSeconds(10));

        Host.Ambient.Files.WriteNow();
        Assert.False(File.Exists(PathOf("user.json")), "the deleted game's wallet stands again");
    }

    /// <summary>Holds the writer, on its own thread, where a hook is called for one file, until it is released.</summary>
    private sealed class WriterHold : IDisposable
    {
        private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);
        private readonly ManualResetEventSlim released = new();
        private readonly ManualResetEventSlim reached = new();

        public Action<string> At(string fileName) => path =>
        {
            if (Path.GetFileName(path) == fileName && !released.IsSet)
            {
                reached.Set();
                released.Wait(patience);
            }
        };

        public void AwaitWriter() => Assert.True(reached.Wait(patience), "the writer never came");

        public void Release() => released.Set();

        public void Dispose()
        {
            released.Set();
            released.Dispose();
            reached.Dispose();
        }
    }
}
