/*
 * Damages save files in many ways and checks what the next start makes of them. Each record has
 * its file and a last good copy ending in .bak: an unusable file is set aside and its copy stands
 * in, and without a usable copy the record is lost until it is saved again. The coins come from
 * user.json and the shafts from area_0.json, so the pair of both shows which record fell back. The
 * last tests cover writes that are refused or must not happen.
 */
using Velmora.Economy.Save;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Tests.Save;

public sealed class DamagedSaveTests : EconomyTest
{
    /// <summary>Leaves 500 coins and one shaft in the last good copies, and 900 and two in the files.</summary>
    public DamagedSaveTests()
    {
        // The second save turns the first one's files into the last good copies, so both rounds
        // are needed. It runs before each test.
        foreach (var coins in new[] { 500, 900 })
        {
            User.Coins = coins;
            AddMine();
            Game.SaveAll();
        }
    }

    /// <summary>
    /// GetFiles throws if the folder doesn't exist and leaves out folders set aside, so it serves
    /// only where files have been put there.
    /// </summary>
    private string[] SetAside => Directory.GetFiles(PathOf(DamagedFiles.FOLDER));

    /// <summary>
    /// The texts run from empty or cut short to well-formed JSON with a value that can't be used:
    /// an amount that is a bare number, negative, NaN or too large for a double, a null in a list,
    /// a date that is none, or an Id other than the file name's.
    /// </summary>
    [Theory]
    [InlineData("user.json", "")]
    [InlineData("user.json", "null")]
    [InlineData("user.json", "{}")]
    [InlineData("user.json", """{"Coins":"90""")]
    [InlineData("user.json", """{"Coins":900,"Gold":"1"}""")]
    [InlineData("user.json", """{"Coins":"-1","Gold":"1"}""")]
    [InlineData("user.json", """{"Coins":"1","Gold":"NaN"}""")]
    [InlineData("user.json", """{"Coins":"1E+999","Gold":"1"}""")]
    [InlineData("user.json", """{"Coins":"1","Gold":"1","Inventory":{"boosts":{"1":-1}}}""")]
    [InlineData("user.json", """{"Coins":"1","Gold":"1","SharedActiveBoosts":[null]}""")]
    [InlineData("user.json", """{"Coins":"1","Gold":"1","CD":5}""")]
    [InlineData("area_0.json", "\0\0\0")]
    [InlineData("area_0.json", """{"Id":1}""")]
    [InlineData("area_0.json", """{"Id":0,"MNS":[{"DL":-1}]}""")]
    [InlineData("area_0.json", """{"Id":0,"LD":{"DC":"-5"}}""")]
    [InlineData("area_0.json", """{"Id":0,"MNGS":[{"MId":"b","AT":"soon"}]}""")]
    [InlineData("area_0.json", """{"Id":0,"UT":{"duration":"01:00:00"}}""")]
    public void AnUnusableFileIsKeptAsideAndItsLastGoodCopyUsed(string file, string text)
    {
        File.WriteAllText(PathOf(file), text);

        // The second start, with no save in between, must find the copy still standing in. After
        // both there is one file set aside and one error.
        Restart();
        Restart();

        Assert.Equal(file == "user.json" ? (500, 2) : (900, 1), (User.Coins, Planet.Mines.Count));
        var found = Game.Saves.ReadLocalSave();
        Assert.Equal(SaveState.StandingIn, file == "user.json" ? found.User.State : found.Areas[0].State);
        Game.SaveAll();
        Assert.Equal(text, File.ReadAllText(Assert.Single(SetAside)));
        Assert.Contains(file, Assert.Single(Errors));
    }

    /// <summary>
    /// A pipe would hold the start until something wrote to it, a device never ends, and no save is that large: each is
    /// set aside unread, its last good copy stands in, and the saves that follow land.
    /// </summary>
    [Theory]
    [InlineData("user.json", "pipe")]
    [InlineData("area_0.json", "pipe")]
    [InlineData(FileQueue.LIST_FILE, "pipe")]
    [InlineData("user.json", "endless")]
    [InlineData("user.json", "huge")]
    public async Task WhatIsNoPlainFileOfASaneSizeIsSetAsideUnread(string file, string kind)
    {
        Host.Restart(() =>
        {
            // Neither mkfifo nor CreateSymbolicLink replaces an existing path, so the file has to
            // go first. Delete accepts that the list may not exist.
            File.Delete(PathOf(file));
            if (kind == "pipe")
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", PathOf(file));
                mkfifo.WaitForExit();
            }
            else if (kind == "endless")
            {
                File.CreateSymbolicLink(PathOf(file), "/dev/zero");
            }
            else
            {
                File.WriteAllBytes(PathOf(file), new byte[PlainFile.MAX_BYTES + 1]);
            }
        });
        // A start held up by what it reads fails here rather than holding the tests up.
        await Task.Run(() => Game = NewEconomy().Start()).WaitAsync(TimeSpan.FromSeconds(20));

        // Only the record that was replaced falls back. An unreadable list costs nothing, as both
        // records are whole: 900 coins and two shafts.
        Assert.Equal(file == "user.json" ? (500, 2) : (900, file == "area_0.json" ? 1 : 2), (User.Coins, Planet.Mines.Count));
        User.Coins = 7;
        SaveAndRestart();
        Assert.Equal(7, User.Coins);
        Assert.StartsWith(file, Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(PathOf(DamagedFiles.FOLDER)))), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("user.json")]
    [InlineData("area_0.json")]
    [InlineData(FileQueue.LIST_FILE)]
    public void AFolderWhereAFileIsWrittenFirstIsSetAside(string file)
    {
        // A new content is first written under this name, so a folder there would block each save
        // of the file.
        Directory.CreateDirectory(PathOf(file + AtomicFile.PENDING_SUFFIX));
        User.Coins = 7;
        AddMine();

        SaveAndRestart();

        Assert.Equal((7, 3), (User.Coins, Planet.Mines.Count));
        Assert.False(Game.Resources.HasFailedWrites);
        Assert.Single(Directory.GetDirectories(PathOf(DamagedFiles.FOLDER)));
    }

    [Fact]
    public void WithoutAGoodCopyARecordIsLostUntilItIsWrittenAgain()
    {
        // Area 0 is left alone and keeps its two shafts, while the wallet starts over with a new
        // player's 31 coins. All four files are set aside.
        foreach (var file in new[] { "user.json", "user.json.bak", "area_1.json", "area_1.json.bak" })
        {
            File.WriteAllText(PathOf(file), "{");
        }

        Restart();
        Restart();

        var lost = Game.Saves.ReadLocalSave();
        Assert.Equal(SaveState.Lost, lost.User.State);
        Assert.Equal([1], lost.AreaIdsIn(SaveState.Lost));
        Assert.Equal((31, 2, 4), (User.Coins, Planet.Mines.Count, SetAside.Length));
        Game.SaveAll();
        Assert.False(Game.Saves.ReadLocalSave().IsDamaged);
    }

    [Fact]
    public void WithoutTheirFolderDamagedFilesAreKeptBesideTheSave()
    {
        File.WriteAllText(PathOf(DamagedFiles.FOLDER), "A file stands where the folder would go.");
        File.WriteAllText(PathOf("user.json"), "{1");
        File.WriteAllText(PathOf("user.json.bak"), "{2");
        Restart();
        Assert.Equal(SaveState.Lost, Game.Saves.ReadLocalSave().User.State);

        // Two saves follow, so both user.json and its copy are written anew, and neither may cost
        // the damaged texts. They are sorted because GetFiles promises no order.
        User.Coins = 7;
        Game.SaveAll();
        SaveAndRestart();

        Assert.Equal(7, User.Coins);
        Assert.Equal(["{1", "{2"], Directory.GetFiles(Host.DataFolder, "*.damaged.*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AnUnsoundRecordNeverReplacesAGoodOne()
    {
        // Saving twice would push the 900 out of the last good copy too if NaN were ever written.
        // Each save logs one error instead.
        User.Coins = double.NaN;
        Game.SaveAll();
        SaveAndRestart();

        Assert.Equal(900, User.Coins);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheFileWhole()
    {
        using var refusal = Host.RefuseWriting("user.json");
        User.Coins = 1;

        SaveAndRestart();

        Assert.Equal(900, User.Coins);
        Assert.Contains("user.json", Assert.Single(Errors));
    }

    [Fact]
    public void AFailedWriteWaitsWithItsLatestTextUntilARetryLands()
    {
        // Two saves and two retries are refused, yet one error is logged. The retry after the
        // release writes 2, the latest text handed in; the 3 is never saved, so the restart drops
        // it.
        var refusal = Host.RefuseWriting("user.json");
        foreach (var coins in new[] { 1, 2 })
        {
            User.Coins = coins;
            Game.SaveAll();
            Game.Resources.RetryFailedWrites();
        }

        Assert.True(Game.Resources.HasFailedWrites);
        Assert.Single(Errors);
        refusal.Dispose();
        Game.Resources.RetryFailedWrites();
        User.Coins = 3;
        Restart();

        Assert.Equal(2, User.Coins);
        Assert.False(Game.Resources.HasFailedWrites);
    }
}
