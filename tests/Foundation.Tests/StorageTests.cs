/*
 * Checks that saved files and preferences outlive replacement, damage and restarts, and that
 * loading hands over whole texts. The tests put files straight into the host's data folder, act
 * through AtomicFile, Preferences, DamagedFiles or ResourceLoader, and read the disk back.
 * Host.Restart begins a new run over the same folder, and its callback alters files before that
 * run reads them.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Foundation.Storage;
using Velmora.Sandbox;

namespace Velmora.Foundation.Tests;

public sealed class StorageTests : SandboxTest
{
    [Fact]
    public void AReplacedFileIsKeptAsTheBackupAndAFolderWhereItIsWrittenFirstIsSetAside()
    {
        var (path, backup) = (InDataFolder("save"), InDataFolder("save.bak"));
        AtomicFile.Write(path, "old", backup);
        AtomicFile.Write(path, "new", backup);
        // The exact list also proves that no pending file is left behind after a write.
        Assert.Equal([path, backup], Directory.GetFiles(Host.DataFolder).Order());

        // A folder under the pending name would block the write, so it has to be moved away with
        // its contents.
        File.WriteAllText(Directory.CreateDirectory(path + AtomicFile.PENDING_SUFFIX).FullName + "/inside", "kept");
        AtomicFile.Write(path, "newer", backup);

        Assert.Equal(("newer", "new"), (File.ReadAllText(path), File.ReadAllText(backup)));
        var aside = Assert.Single(Directory.GetDirectories(InDataFolder(DamagedFiles.FOLDER)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
    }

    [Fact]
    public void APreferenceIsOnTheDiskAtOnceAndReadsOnlyAsItsOwnKind()
    {
        Preferences.SetFloat("depth", 1.5f);
        Assert.Contains("1.5", File.ReadAllText(InDataFolder(Preferences.FILE_NAME)));
        Host.Restart();
        Assert.Equal((1.5f, "none"), (Preferences.GetFloat("depth"), Preferences.GetString("depth", "none")));
    }

    [Fact]
    public void AMissingPreferenceFileGivesWayToItsLastGoodCopy()
    {
        Preferences.SetInt("level", 3);
        // The second write turns the file holding 3 into the backup. With the main file deleted, 3
        // is therefore the value that comes back, and the main file is restored from it.
        Preferences.SetInt("level", 4);

        Host.Restart(() => File.Delete(InDataFolder(Preferences.FILE_NAME)));

        Assert.Equal(3, Preferences.GetInt("level"));
        Assert.True(File.Exists(InDataFolder(Preferences.FILE_NAME)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"level\": 3, \"cut")]
    public void ADamagedPreferenceFileIsSetAside(string content)
    {
        Host.Restart(() => File.WriteAllText(InDataFolder(Preferences.FILE_NAME), content));
        Assert.False(Preferences.HasKey("level"));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(InDataFolder(DamagedFiles.FOLDER)))));

        Preferences.SetInt("level", 4);
        Host.Restart();
        Assert.Equal(4, Preferences.GetInt("level"));
    }

    /// <summary>
    /// Both places for a damaged file are blocked: a file stands where the folder would go, and a
    /// folder occupies the name beside the damaged file. That name holds the clock's second, so the
    /// test relies on the clock standing still until the later write uses the same name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedFileThatWillNotMoveIsNotWrittenOverUntilItDoes(bool isTheBackup)
    {
        var (path, backup) = (InDataFolder("save"), InDataFolder("save.bak"));
        AtomicFile.Write(path, "good");
        var damaged = isTheBackup ? backup : path;
        File.WriteAllText(damaged, "damaged");
        File.WriteAllText(InDataFolder(DamagedFiles.FOLDER), "A file stands where the folder would go.");
        var refuge = FormattableString.Invariant($"{damaged}.damaged.{Clock.UtcNow:yyyyMMdd-HHmmss}-1");
        Directory.CreateDirectory(refuge);
        DamagedFiles.SetAside(damaged, "It is cut off.");

        Assert.True(AtomicFile.IsFileError(Record.Exception(() => AtomicFile.Write(path, "refused", backup))));
        Assert.Equal("damaged", File.ReadAllText(damaged));

        Directory.Delete(refuge);
        // Two writes bring both cases to the same end. With a damaged main file the first write
        // has nothing to back up; with a damaged backup it backs up "good". The second write
        // leaves "new" as the backup either way.
        AtomicFile.Write(path, "new", backup);
        AtomicFile.Write(path, "newer", backup);
        Assert.Equal(["newer", "new", "damaged"], new[] { path, backup, refuge }.Select(File.ReadAllText));
    }

    [Fact]
    public async Task TextSurvivesAChunkBoundaryAndKeepsItsMarkOnlyWhenLoadedAsynchronously()
    {
        // The mark takes 3 bytes and the letters 0x3800 - 4 = 14332, so the two-byte "ж" starts at
        // byte 14335 and straddles the boundary at 14336.
        var (path, text) = (InDataFolder("long.txt"), new string('a', 0x3800 - 4) + "ж");
        File.WriteAllText(path, '\uFEFF' + text);
        CoroutineRunner.RunCoroutine(ResourceLoader.LoadFile(path, Note));

        // No step has run since the routine started, so a local file must be delivered during the
        // start itself.
        Assert.Equal(text, Trail);
        Assert.Equal('\uFEFF' + text, (await ResourceLoader.LoadFilesAsync([path]))[path]);
        await Assert.ThrowsAsync<ArgumentException>(() => ResourceLoader.LoadFilesAsync([path, path]));
    }

    [Theory]
    [InlineData("file", "content", 0)]
    [InlineData("error", "", 1)]
    [InlineData("cut", "", 1)]
    public void OnlyAWholeDownloadReachesTheCallback(string name, string heard, int errors)
    {
        using var server = new LoopbackServer()
            .Map("/file", LoopbackReply.Text("content"))
            .Map("/error", LoopbackReply.Text("error page", 500))
            .Map("/cut", LoopbackReply.CutOff("content"u8.ToArray()));
        var loading = CoroutineRunner.RunCoroutine(ResourceLoader.LoadFile(server.Url + name, Note));
        // Waits for the routine and not for the callback, because a failed download never calls
        // back.
        Host.PumpUntil(() => !loading.IsRunning);
        Assert.Equal((heard, errors), (Trail, Host.Log.At(LogLevel.Error).Count));
    }
}
