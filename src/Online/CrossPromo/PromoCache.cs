using System.Text.RegularExpressions;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Online.CrossPromo;

/// <summary>Where downloaded media lie: side by side in the data folder, which also holds the player's save.</summary>
public static partial class PromoCache
{
    public const long CAPACITY = 512 << 20;

    private const RegexOptions MATCHING = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    private static readonly EnumerationOptions anyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    // What the game itself keeps in the same folder, besides a file for each planet.
    private static readonly string[] ownDocuments =
    [
        SaveService.USER_SAVE_FILE_PATH,
        ShopService.SHOP_SAVE_FILE_PATH,
        Preferences.FILE_NAME,
        HalvexCrossPromo.GLOBAL_DOCUMENT,
    ];

    private static readonly Regex planetDocument = new(
        $@"\A{Regex.Escape(SaveService.AREA_SAVE_FILE_PATH).Replace(@"\{0}", "[0-9]+", StringComparison.Ordinal)}\z",
        MATCHING);

    /// <summary>
    /// The file for an asset name from a downloaded document, or null when the name may not be used. Only pictures
    /// and videos pass, and the game keeps neither, so no name reaches a file or folder of its own, present or future.
    /// Names that differ only in case share a file, as they would on some disks anyway.
    /// </summary>
    public static string? PathOf(string? assetName)
    {
        var name = assetName?[(assetName.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name is null || !mediaFileName().IsMatch(name) || deviceName().IsMatch(name))
        {
            return null;
        }

        var folder = Ambient.Current.DataFolder;
        var known = Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder, name, anyCase) : [];
        var path = known.FirstOrDefault() ?? Path.Combine(folder, name);
        return Directory.Exists(path) ? null : path;
    }

    /// <summary>
    /// Whether a game id may name the list document, which is kept as the id and ".json" beside the save: a plain name
    /// of letters, digits, '-' and '_' that is none of the game's own files, in any case.
    /// </summary>
    internal static bool IsPlainGameId(string id)
    {
        var file = $"{id}.json";
        return plainName().IsMatch(id)
            && !deviceName().IsMatch(file)
            && !ownDocuments.Contains(file, StringComparer.OrdinalIgnoreCase)
            && !planetDocument.IsMatch(file);
    }

    /// <summary>Whether the media would stay within <see cref="CAPACITY"/>: a full disk would stop the saves.</summary>
    internal static bool HasRoomFor(int bytes)
    {
        var folder = new DirectoryInfo(Ambient.Current.DataFolder);
        var files = folder.Exists ? folder.EnumerateFiles() : [];
        return files.Where(file => mediaFileName().IsMatch(file.Name)).Sum(file => file.Length) + bytes <= CAPACITY;
    }

    // A colon would name a drive, or a hidden stream of another file.
    [GeneratedRegex("""\A[^\p{C}<>:"|?*]{1,200}\.(png|jpe?g|webp|gif|bmp|mp4|m4v|mov|webm|ogv)\z""", MATCHING)]
    private static partial Regex mediaFileName();

    [GeneratedRegex(@"\A[a-z0-9_-]{1,64}\z", MATCHING)]
    private static partial Regex plainName();

    // Some systems take these for devices, whatever the extension.
    [GeneratedRegex(@"\A(con|prn|aux|nul|conin\$|conout\$|(com|lpt)[0-9¹²³]) *\.", MATCHING)]
    private static partial Regex deviceName();
}
