/*
 * Compares the language tables with each other and with the source tree, then checks in a running
 * game that labels follow the chosen language. The first two tests read tables through tableOf
 * while a SandboxHost is alive, and the second also scans code and config files with the patterns
 * at the end. A new way of looking up texts must be added to those patterns, or its keys go
 * unchecked.
 */
using System.Text.RegularExpressions;
using Velmora.Engine.Input;
using Velmora.Game.Ui.Localisation;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Texts;

public sealed partial class LocalisationTests
{
    [Fact]
    public void EveryLanguageHasEveryKeyWithTheSamePlaceholders()
    {
        using var host = new SandboxHost();
        var english = tableOf(SystemLanguage.English);

        // Keys of both tables are joined so that gaps on either side show. A key absent from a
        // table is caught by the blank test first, which keeps table[key] from throwing. One
        // absent from English is compared with the mark {missing} and so is reported too.
        var flaws =
            from language in Enum.GetValues<SystemLanguage>()
            let table = tableOf(language)
            from key in english.Keys.Union(table.Keys)
            where string.IsNullOrWhiteSpace(table.GetValueOrDefault(key))
                || !marksIn(table[key]).SequenceEqual(marksIn(english.GetValueOrDefault(key, "{missing}")))
            select $"{language}: {key}";

        Assert.Empty(flaws);

        // Sorted, because a translation may reorder its marks: {1} before {0} is fine, but a
        // dropped or repeated one is not.
        static IEnumerable<string> marksIn(string text) => mark().Matches(text).Select(match => match.Value).Order();
    }

    [Fact]
    public void EveryKeyInTheCodeHasATextAndEveryTextIsUsed()
    {
        using var host = new SandboxHost();
        var keys = tableOf(SystemLanguage.English).Keys.ToHashSet();
        var code = string.Concat(filesIn("src", "*.cs").Select(File.ReadAllText));
        var config = string.Concat(filesIn("content/Data/Config", "*.json").Select(File.ReadAllText));
        var literals = literal().Matches(code + config).Select(match => match.Groups[1].Value).ToHashSet();

        // Any hyphenated word in the code is a key, unless it names a picture or is one of these.
        string[] others =
            ["rewarded-video", "notify-send", "xdg-open", "upgrade-cost", "hcp-global", "hcp-local", "content-type"];
        var art = filesIn("content/Art", "*.svg").Select(Path.GetFileNameWithoutExtension);
        // Hyphenated words lose the pictures and the exceptions before the looked-up words are
        // joined on, so a word passed to a look-up must be a key even if it is on one of those
        // lists.
        var asked = literal().Matches(code).Select(match => match.Groups[1].Value)
            .Where(word => hyphenated().IsMatch(word))
            .Except(art)
            .Except(others)
            .Concat(lookUp().Matches(code).Select(match => match.Groups[1].Value));

        Assert.Empty(asked.Except(keys));
        Assert.Empty(keys.Except(literals));
    }

    [Fact]
    public void LabelsFollowTheLanguageWhichSurvivesARestart()
    {
        using var game = TestGame.Start(Saves.OneShaft, new GameOptions { Language = SystemLanguage.German });
        Assert.Contains("PLANETEN", game.Texts());

        // The key steps through the languages, from German to English and then to Russian. Only
        // the last is followed by a restart, so the Russian label shows that a switch made in play
        // is kept.
        game.Press(Key.U);
        Assert.Contains("PLANETS", game.Texts());
        game.Press(Key.U);
        game.Restart();

        Assert.Contains("ПЛАНЕТЫ", game.Texts());
    }

    [Fact]
    public void ALanguageWithoutATableReadsEnglish()
    {
        // The number 22 stands for a language without a table. Only the texts fall back to
        // English, while the chosen value itself is kept.
        using var game = TestGame.Start(Saves.OneShaft, new GameOptions { Language = (SystemLanguage)22 });

        Assert.Contains("PLANETS", game.Texts());
        Assert.Equal(22, (int)MultiLanguageManager.Language);
    }

    /// <summary>
    /// Relies on Create calling back before it returns. If it did not, the result would be null
    /// despite its type.
    /// </summary>
    private static IReadOnlyDictionary<string, string> tableOf(SystemLanguage language)
    {
        IReadOnlyDictionary<string, string>? table = null;
        new VelmoraLibraryCreator().Create(language, loaded => table = loaded);
        return table!;
    }

    /// <summary>
    /// Folder names are compared whole, so files under bin and obj are skipped while a name that
    /// merely contains them is not.
    /// </summary>
    private static IEnumerable<string> filesIn(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Repository.Root, folder), pattern, SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Intersect(["bin", "obj"]).Any());

    [GeneratedRegex(@"\{[^}]*\}|<sprite[^>]*>")]
    private static partial Regex mark();

    /// <summary>
    /// Takes quoted single words only, so a text with spaces, dots or braces is not seen as a
    /// literal.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z][A-Za-z0-9_-]*)\"")]
    private static partial Regex literal();

    /// <summary>
    /// Asks for lower case and at least one hyphen: menu-boosts matches, gold does not. Keys
    /// without a hyphen are therefore checked only where a look-up names them.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]+(-+[a-z0-9]+)+$")]
    private static partial Regex hyphenated();

    /// <summary>
    /// Captures the first quoted argument, with or without a Tone before it. The quote must follow
    /// directly, so interpolated strings are passed over.
    /// </summary>
    [GeneratedRegex(@"(?:Words\.\w+|GetWord|HasWord|Keyed|Kit\.Title|Kit\.Button)\((?:Tone\.\w+, )?""([^""]+)""")]
    private static partial Regex lookUp();
}
