using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Foundation.Storage;

/// <summary>
/// The names of the files that the game keeps directly in the data folder. Anything else there is the player's, and
/// the game neither replaces nor deletes it.
/// </summary>
public static class OwnFiles
{
    public const string USER = "user.json";
    public const string SHOP = "shopData.json";
    public const string PREFERENCES = "prefs.json";
    public const string AREA = "area_{0}.json";

    private static readonly CompositeFormat areaName = CompositeFormat.Parse(AREA);
    private static readonly Regex areaPattern = new(@"\Aarea_(?<id>[0-9]{1,9})\.json\z", RegexOptions.CultureInvariant);

    public static string Area(int areaId) => string.Format(CultureInfo.InvariantCulture, areaName, areaId);

    /// <summary>Whether the name is that of one of the game's files, planets of any id included.</summary>
    public static bool IsOwn(string name) => name is USER or SHOP or PREFERENCES || areaPattern.IsMatch(name);

    /// <summary>The planet id in the name of a planet's file, or null for any other name.</summary>
    public static int? AreaIdOf(string name) =>
        areaPattern.Match(name) is { Success: true } match ? int.Parse(match.Groups["id"].Value, CultureInfo.InvariantCulture) : null;

    /// <summary>The name without the suffix of a last good copy or of an unfinished write.</summary>
    public static string StemOf(string name)
    {
        foreach (var suffix in new[] { AtomicFile.BACKUP_SUFFIX, AtomicFile.PENDING_SUFFIX })
        {
            name = name.EndsWith(suffix, StringComparison.Ordinal) ? name[..^suffix.Length] : name;
        }

        return name;
    }
}
