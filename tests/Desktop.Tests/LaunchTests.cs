/*
 * Covers the way from the command line to a running game: arguments, the lock on the data folder,
 * settings and the log file. Two tests start the built program as a child process and judge it by
 * its output and exit status, while the others call the classes directly. SandboxHost supplies the
 * data folder and the clock, and xUnit makes a new instance, hence a new host, for each case.
 * Tests that put a file in the data folder do so through write, and an open log is read through
 * readWhileOpen.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Velmora.Desktop.Launch;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Sandbox;

namespace Velmora.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly SandboxHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The folder's name itself holds an "=", so only the first "=" in the joined form may end the
    /// option's name. Both forms must give the same full path.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "my=saves")]
    [InlineData("--data-dir=my=saves")]
    public void TheDataFolderIsTakenFromTheWorkingDirectory(params string[] arguments) =>
        Assert.Equal(new CommandLine(Path.GetFullPath("my=saves")), CommandLine.Parse(arguments));

    /// <summary>
    /// Each case runs after a valid --data-dir, so the cases that repeat the option show that a
    /// later one without a folder is still refused. "--help" after it is not taken for a folder's
    /// name. The last case adds no arguments and gets as far as opening the display.
    /// </summary>
    [Theory]
    [InlineData(0, "^Velmora \\d+\\.\\d+\\.\\d+$", "--version")]
    [InlineData(0, "--data-dir DIR", "--help")]
    [InlineData(2, "^Velmora: unknown argument 'saves'.*$", "saves")]
    [InlineData(2, "^Velmora: --data-dir needs a folder.*$", "--data-dir")]
    [InlineData(2, "^Velmora: --data-dir needs a folder.*$", "--data-dir", "--help")]
    [InlineData(2, "^Velmora: --data-dir needs a folder.*$", "--data-dir=")]
    [InlineData(1, "^Velmora: there is no display.*$")]
    public void WithoutAWindowTheProgramAnswersAndTouchesNothing(int status, string answer, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Velmora.dll");
        // The child inherits the other variables, but x11 with an empty DISPLAY leaves it no
        // screen to open, even on a machine that has one.
        var command = new ProcessStartInfo(
            "dotnet", [program, "--data-dir", Path.Combine(host.DataFolder, "saves"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "x11", ["DISPLAY"] = "" },
        };

        using var process = Process.Start(command)!;
        var (output, errors) = (process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
        process.WaitForExit();

        // Status 0 answers on the standard output and other statuses on the standard error, and
        // the stream not used must stay empty.
        Assert.Matches(answer, (status == 0 ? output : errors).TrimEnd());
        Assert.Empty(status == 0 ? errors : output);
        Assert.Equal(status, process.ExitCode);
        // The child was given "saves" inside this folder, so an empty listing shows that it did
        // not even make its data folder.
        Assert.Empty(Directory.GetFileSystemEntries(host.DataFolder));
    }

    [Fact]
    public void OneCopyHoldsAFolderAtATime()
    {
        using (new DataFolderLock(host.DataFolder))
        {
            // The second lock is refused although it comes from the same process, so the lock does
            // not merely tell processes apart.
            var refusal = Assert.Throws<HostException>(() => new DataFolderLock(host.DataFolder));
            Assert.Contains("already running", refusal.Message);
            Assert.Empty(Directory.GetFiles(host.DataFolder));
        }

        // This would throw if disposing the first lock had not released the folder.
        new DataFolderLock(host.DataFolder).Dispose();
    }

    [Theory]
    [InlineData("", "the data folder {0} is a file, not a folder.")]
    [InlineData("/", "the data folder {0} is a file, not a folder.")]
    [InlineData("saves", "cannot make the data folder {0}, as {1} is a file, not a folder.")]
    public void AFileInPlaceOfTheFolderIsNamed(string below, string message)
    {
        var file = write("a-file", "");
        // Path.Combine would take "/" for a rooted path and drop the file's name, whereas
        // Path.Join gives "a-file/". An empty tail leaves the file's path as it is.
        var folder = Path.Join(file, below);

        var refusal = Assert.Throws<HostException>(() => new DataFolderLock(folder));

        // The message repeats the folder just as it was passed, with its trailing slash, and names
        // the file separately only when that is a parent of the folder.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, folder, file), refusal.Message);
        Assert.Equal([file], Directory.GetFileSystemEntries(host.DataFolder));
    }

    [Fact]
    public void AnUnwritableFolderIsNotMistakenForAHeldOne()
    {
        // Where not even the superuser may make a folder.
        const string FOLDER = "/proc/velmora";

        var refusal = Assert.Throws<HostException>(() => new DataFolderLock(FOLDER));

        Assert.StartsWith($"cannot write to the data folder {FOLDER}: ", refusal.Message);
    }

    [Fact]
    public void VariablesOverrideTheFileWhichOverridesTheDefaults()
    {
        // No settings file exists yet, so this load must give the plain defaults.
        Assert.Equal(new GameSettings(), SettingsFile.Load(host.DataFolder));
        // The text holds what a person might type: names in another case, a boolean in quotes,
        // trailing commas, a comment and a null, which leaves Terms at its default.
        write(
            SettingsFile.NAME,
            """
            { "QaMode": true, "offline": "True", "Links": { "storePage": "a", "Twitter": "b", "Terms": null, }, }
            // Written by hand.
            """);
        // The double underscore steps into Links. Only StorePage is overridden, so "a" gives way
        // to "c" while Twitter keeps "b" from the file.
        Environment.SetEnvironmentVariable("VELMORA_LINKS__STOREPAGE", "c");
        try
        {
            var expected = new GameSettings
            {
                QaMode = true,
                Offline = true,
                Links = new() { StorePage = "c", Twitter = "b" },
            };
            Assert.Equal(expected, SettingsFile.Load(host.DataFolder));
        }
        finally
        {
            // The variable belongs to the whole process, so it would leak into later loads;
            // setting null removes it.
            Environment.SetEnvironmentVariable("VELMORA_LINKS__STOREPAGE", null);
        }
    }

    /// <summary>
    /// A text that breaks off, an array in place of the object and a word that is no boolean must
    /// all raise HostException with the file's path in it.
    /// </summary>
    [Theory]
    [InlineData("{ \"QaMode\": ")]
    [InlineData("[]")]
    [InlineData("{ \"QaMode\": \"perhaps\" }")]
    public void BadSettingsAreRefusedByName(string text)
    {
        var path = write(SettingsFile.NAME, text);
        Assert.Contains(path, Assert.Throws<HostException>(() => SettingsFile.Load(host.DataFolder)).Message);
    }

    /// <summary>A variable that goes wrong is named, and not the file, whether or not there is one.</summary>
    [Theory]
    [InlineData("{ \"Offlin\": true }", "", "unknown setting \"Offlin\" in FILE.")]
    [InlineData("{ \"Links\": { \"Store\": \"a\" } }", "", "unknown setting \"Links.Store\" in FILE.")]
    [InlineData(
        "{ \"Links\": { \"StorePage\": 5 } }",
        "",
        "the setting \"Links.StorePage\" in FILE wants a text in quotes, not 5.")]
    [InlineData("{ \"Offline\": {} }", "", "the setting \"Offline\" in FILE wants true or false, not {…}.")]
    [InlineData("{ \"Links\": \"a\" }", "", "the setting \"Links\" in FILE wants settings in braces, not \"a\".")]
    [InlineData("{}", "VELMORA_OFFLIN=true", "the variable VELMORA_OFFLIN names no setting.")]
    [InlineData("{}", "VELMORA_LINKS=a", "the variable VELMORA_LINKS names no setting.")]
    [InlineData("{}", "VELMORA_LINK__STOREPAGE=a", "the variable VELMORA_LINK__STOREPAGE names no setting.")]
    [InlineData("{}", "VELMORA_OFFLINE__TERMS=a", "the variable VELMORA_OFFLINE__TERMS names no setting.")]
    [InlineData(null, "VELMORA_OFFLINE=banana", "the variable VELMORA_OFFLINE wants true or false, not \"banana\".")]
    public void WhatIsNotASettingIsRefusedWithItsNameAndWhereItWasFound(string? text, string variable, string refusal)
    {
        // A null text writes no file. The expected refusal then has no FILE in it, so the empty
        // path is never put to use.
        var path = text is null ? "" : write(SettingsFile.NAME, text);
        // One valid setting and one variable without the prefix stand beside the bad one. Neither
        // may be refused, and the message must not name them.
        var variables = new Dictionary<string, string> { ["VELMORA_QAMODE"] = "true", ["HOME"] = "/" };
        // An empty variable splits into one part, not two, so the cases about the file add nothing
        // here.
        if (variable.Split('=') is [var name, var value])
        {
            variables[name] = value;
        }

        var message = Assert.Throws<HostException>(() => SettingsFile.Load(host.DataFolder, variables)).Message;
        Assert.Equal(refusal.Replace("FILE", path, StringComparison.Ordinal), message);
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinBoundsAcrossRuns()
    {
        const int CAPACITY = 500;
        for (var run = 0; run < 20; run++)
        {
            using var log = new LogFile(host.DataFolder, host.Time, CAPACITY);
            // Run 3 writes a message of 1,000 characters, twice the capacity, and the bound on
            // each file must hold even then.
            log.Write(LogLevel.Info, run == 3 ? new string('x', 2 * CAPACITY) : $"run {run} began");
            log.Write(LogLevel.Fault, $"run {run} failed");

            // The log is still open here, so the line must have reached the file without waiting
            // for Dispose.
            Assert.EndsWith($"[Fault] run {run} failed\n", readWhileOpen(log.FilePath));
            Assert.All(logs(), file => Assert.InRange(file.Length, 1, CAPACITY));
        }

        Assert.Equal(2, logs().Length);
        // The bound must not cost recent lines. A run from 10 on writes 45 + 47 = 92 bytes, so
        // runs 15 to 19 take 460, which fits into one file of 500.
        Assert.Contains(logs(), file => File.ReadAllText(file.FullName).Contains("run 15 began"));

        // The folder is listed anew on each call, because a FileInfo keeps the length it has once
        // read.
        FileInfo[] logs() => new DirectoryInfo(host.DataFolder).GetFiles("*", SearchOption.AllDirectories);
    }

    [Fact]
    public void WhatTheDiskRefusesGoesToTheStandardErrorAndToTheLogOnceTheDiskTakesIt()
    {
        // A plain file stands where the log needs its folder, so writing fails until the file is
        // deleted.
        var obstacle = write("logs", "");
        var refused = new StringWriter();
        using var log = new LogFile(host.DataFolder, host.Time, refused: refused);
        log.Write(LogLevel.Error, "refused");
        File.Delete(obstacle);
        // This write also brings the refused line into the file, ahead of its own, so the order of
        // the lines is kept.
        log.Write(LogLevel.Info, "taken");

        Assert.Equal("2027-03-01T12:00:00.000Z [Error] refused\n", refused.ToString());
        Assert.Equal(
            "2027-03-01T12:00:00.000Z [Error] refused\n2027-03-01T12:00:00.000Z [Info] taken\n",
            readWhileOpen(log.FilePath));
    }

    [Fact]
    public void ALineThatTheStandardErrorRefusesTooIsKeptForTheFile()
    {
        var obstacle = write("logs", "");
        // Both ways out now fail. The exception from the writer must not reach the caller, nor may
        // the line be lost.
        using var log = new LogFile(host.DataFolder, host.Time, refused: new FullDevice());
        log.Write(LogLevel.Error, "refused twice");
        File.Delete(obstacle);
        log.Write(LogLevel.Info, "taken");

        Assert.Equal(
            "2027-03-01T12:00:00.000Z [Error] refused twice\n2027-03-01T12:00:00.000Z [Info] taken\n",
            readWhileOpen(log.FilePath));
    }

    /// <summary>Without a display the game ends at once, with its own status and a line that the disk refuses.</summary>
    [Fact]
    public void AStandardErrorOnAFullDiskLeavesTheExitStatusAsItWas()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Velmora.dll");
        // After -c and its script, sh takes the next arguments as $0 and $1, so the paths need no
        // quoting of their own. The exec puts the program in the shell's place, and /dev/full
        // refuses each write for want of space.
        var command = new ProcessStartInfo(
            "sh", ["-c", "exec dotnet \"$0\" --data-dir \"$1\" 2>/dev/full", program, host.DataFolder])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = "x11", ["DISPLAY"] = "" },
        };

        using var process = Process.Start(command)!;
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
    }

    private static string readWhileOpen(string path)
    {
        // The log still has the file open for writing, and on Windows a reader that does not share
        // writing would be refused.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private string write(string name, string text)
    {
        var path = Path.Combine(host.DataFolder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Refuses every write, as the standard error does on a full disk.</summary>
    private sealed class FullDevice : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// TextWriter's own versions of the other overloads end in this one, so they fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Write(string? value) => throw new IOException("No space left on device");
    }
}
