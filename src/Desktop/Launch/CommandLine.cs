/*
 * Parses the arguments by recursion: read matches the front of the span, and each data folder
 * option gives a changed copy of the record, which reads the rest. The last folder given therefore
 * wins, and a request for help or the version ends the parse with later arguments unchecked.
 */
namespace Velmora.Desktop.Launch;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataFolder">A full path.</param>
/// <param name="Answer">A text to print instead of starting the game.</param>
internal sealed record CommandLine(string DataFolder, string? Answer = null)
{
    private const string DATA_DIR = "--data-dir";

    public static string Version => typeof(CommandLine).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>
    /// DoNotVerify returns the path even when the system folder does not exist yet; a verified
    /// lookup would give an empty one, and the result would land under the working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Velmora"));

    private static string Help => $"""
        Velmora, an idle mining game set in space.

        Usage: Velmora [options]

          {DATA_DIR} DIR  Keep saves, preferences and the log in DIR
                          instead of {DefaultDataFolder}.
          --version       Print the version.
          --help          Print this text.

        Settings come from {SettingsFile.NAME} beside the program;
        {SettingsFile.VARIABLE_PREFIX}* variables override them.
        """;

    /// <exception cref="HostException">An argument is unknown or lacks its value.</exception>
    public static CommandLine Parse(ReadOnlySpan<string> arguments) =>
        new CommandLine(DefaultDataFolder).read(arguments);

    private static HostException badUsage(string problem) => new($"{problem} Try --help.", HostException.BAD_USAGE);

    /// <summary>
    /// The order of the arms matters: a missing folder is caught before the arm that accepts
    /// whatever comes next, so "--data-dir --version" is refused. Splitting into at most two parts
    /// keeps later equals signs, so "--data-dir=/a=b" gives "/a=b".
    /// </summary>
    private CommandLine read(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--help" or "-h", ..] => this with { Answer = Help },
        ["--version", ..] => this with { Answer = $"Velmora {Version}" },
        [DATA_DIR] or [DATA_DIR, ['-', '-', ..], ..] => withFolder(""),
        [DATA_DIR, var folder, .. var rest] => withFolder(folder).read(rest),
        [var option, .. var rest] when option.Split('=', 2) is [DATA_DIR, var folder] => withFolder(folder).read(rest),
        [var unknown, ..] => throw badUsage($"unknown argument '{unknown}'."),
    };

    /// <summary>
    /// A relative folder is resolved against the working directory here, which keeps DataFolder a
    /// full path.
    /// </summary>
    private CommandLine withFolder(string folder) => string.IsNullOrWhiteSpace(folder)
        ? throw badUsage($"{DATA_DIR} needs a folder.")
        : this with { DataFolder = Path.GetFullPath(folder) };
}
