using System.Text.RegularExpressions;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Online.CrossPromo;

/// <summary>
/// Where the downloaded documents and media lie: side by side in a folder of their own within the data folder, so that
/// no name from the server can reach the player's save or any other file beside it.
/// </summary>
public static partial class PromoCache
{
    public const long CAPACITY = 512 << 20;

    /// <summary>The cache's folder, within the data folder.</summary>
    public const string FOLDER = "promo";

    private const RegexOptions MATCHING = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    private static readonly EnumerationOptions anyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    // The game's own files besides a file for each planet, and the cache's other document: no list is named like one.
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

    /// <summary>The cache's folder in the running game's data folder. It is made when the first file is stored.</summary>
    public static string Folder => Path.Combine(Ambient.Current.DataFolder, FOLDER);

    /// <summary>
    /// The file in the cache for an asset name from a downloaded document, or null when the name may not be used. Only
    /// pictures and videos pass, so that no name reaches the cache's own documents. Names that differ only in case
    /// share a file, as they would on some disks anyway.
    /// </summary>
    public static string? PathOf(string? assetName)
    {
        var name = assetName?[(assetName.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name is null || !mediaFileName().IsMatch(name) || deviceName().IsMatch(name))
        {
            return null;
        }

        var folder = Folder;
        var known = Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder, name, anyCase) : [];
        var path = known.FirstOrDefault() ?? Path.Combine(folder, name);
        return Directory.Exists(path) ? null : path;
    }

    /// <summary>
    /// Whether a game id may name the list document, which is kept in the cache as the id and ".json": a plain name of
    /// letters, digits, '-' and '_' that is none of the game's own files, in any case.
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
        var folder = new DirectoryInfo(Folder);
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
