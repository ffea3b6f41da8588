/*
 * Reads the list of promoted games and the one global game from JSON, and answers queries about
 * them. loadDocuments applies the cached list first, so there is something to show early, and then
 * requests fresh documents, whose text goes through the same applyList and applyGlobal. Applying a
 * document also requests its assets, and callbacks mark them as available when they arrive. The
 * queries offer just the games whose video is there, so their answers can grow while downloads
 * finish.
 */
using System.Text.Json;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Online.CrossPromo;

// The two documents, and the choice among their games.
public sealed partial class HalvexCrossPromo
{
    internal const string GLOBAL_DOCUMENT = "global.json";
    private const int RANDOM_TRIES = 10;
    private const int MAX_GAMES = 50;

    /// <summary>
    /// Hash of the list applied last, with 0 for none yet. String hashes differ from one process to
    /// the next, so it is compared within a run and must not be stored.
    /// </summary>
    private int jsonHash;

    /// <summary>Null until a list has been applied.</summary>
    public IReadOnlyList<PromoGame>? promoGames { get; private set; }

    public GlobalGameData? globalPromoGame { get; private set; }

    public string? moreGamesTopBanner { get; private set; }

    public bool moreGamesTopBannerAvailable { get; private set; }

    /// <summary>A random game that has its video; null when a few tries find none.</summary>
    public PromoGameData? GetPromoGame()
    {
        // Draws may repeat, so null does not prove that no video is ready: with 1 ready game among
        // 50, ten even draws miss it about 82 times in 100.
        for (var tries = 0; tries < RANDOM_TRIES && promoGames is { Count: > 0 }; tries++)
        {
            if (promoGames[Rng.Index(promoGames.Count)] is { clipAvailable: true } game)
            {
                return game.gameData;
            }
        }

        return null;
    }

    /// <summary>The first games that have their video, or a random choice of them, in the list's order.</summary>
    public List<PromoGameData> GetPromoGames(int amount, bool random)
    {
        var games = (promoGames ?? []).Where(game => game.clipAvailable).Select(game => game.gameData).ToList();
        // Removing the surplus, rather than picking, keeps the list's order. With 5 ready games
        // and an amount of 3, the last two go, or two random ones; a negative amount counts as 0
        // and empties the list.
        while (games.Count > Math.Max(amount, 0))
        {
            games.RemoveAt(random ? Rng.Index(games.Count) : games.Count - 1);
        }

        return games;
    }

    /// <summary>
    /// Makes the form used in server paths: "My Game" becomes "mygame", and null becomes an empty
    /// string.
    /// </summary>
    private static string toServerName(string? name) =>
        (name ?? "").ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal);

    /// <summary>The server's name for the game; empty, so that there is no list, when it is not a plain name.</summary>
    private static string plainGameId(string? setting)
    {
        var id = toServerName(setting);
        // An empty id passes without an error and simply means no list. A null setting ends here
        // too, which is why it can be dereferenced below.
        if (id.Length == 0 || PromoCache.IsPlainGameId(id))
        {
            return id;
        }

        // One line, whatever the setting holds.
        var shown = string.Concat(setting!.Select(static letter => char.IsControl(letter) ? '?' : letter));
        Log.Error($"HCP: The game id \"{shown}\" is refused, so there is no list of games: an id is a plain name of "
            + "letters, digits, '-' and '_' that names none of the game's own files.");
        return "";
    }

    private void loadDocuments()
    {
        // Takes precedence over pluginDisabled. A missing resource becomes an empty text, which
        // fails to parse and is noted.
        if (options.testLocally)
        {
            applyGlobal(Resources.LoadText("hcp-global") ?? "");
            applyList(Resources.LoadText("hcp-local") ?? "");
        }
        else if (!pluginDisabled)
        {
            var folder = PromoCache.Folder;
            if (gameId.Length > 0)
            {
                var listPath = Path.Combine(folder, $"{gameId}.json");
                // Has to run before the fetch: the downloaded list is compared with this one to
                // detect a change, and should replace it, not be replaced by it.
                applyCachedList(listPath);
                downloader.FetchDocument("Json", $"{gameId}/{gameId}.json", listPath, applyList);
            }

            var globalAddress = testCrossPromo ? "testglobal.json" : GLOBAL_DOCUMENT;
            downloader.FetchDocument("Global Json", globalAddress, Path.Combine(folder, GLOBAL_DOCUMENT), applyGlobal);
        }
    }

    private void applyCachedList(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                options.Note("HCP: Json exists, loading from disk");
                applyList(File.ReadAllText(path));
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // An unreadable cache is no obstacle, as the download is requested regardless.
            options.Note($"HCP: {error.Message}");
        }
    }

    /// <summary>
    /// Returns false, with nothing changed, when the text holds no list; that includes the JSON
    /// literal null.
    /// </summary>
    private bool applyList(string text)
    {
        if (parse<PromoGameDataCollection>(text) is not { } list)
        {
            return false;
        }

        var hash = text.GetHashCode(StringComparison.Ordinal);
        // The first list of a run is not a change. A cached list followed by a different download
        // is, and so is any later difference in the text, even in its spacing.
        if (jsonHash != 0 && jsonHash != hash)
        {
            Preferences.SetInt(JSON_HAS_CHANGED_KEY, 1);
        }

        jsonHash = hash;
        if (list.remoteDaysBetweenNotifications > 0)
        {
            daysBetweenNotifications = list.remoteDaysBetweenNotifications;
        }

        if (list.remoteMoreGamesTopBanner is { Length: > 0 } banner)
        {
            (moreGamesTopBanner, moreGamesTopBannerAvailable) = (banner, false);
            // The callback checks the name because a newer list may have named another banner by
            // the time this one arrives; a late arrival must not mark the new one as available.
            downloader.FetchAsset(
                AssetType.moreGamesBanner,
                gameId,
                banner,
                () => moreGamesTopBannerAvailable |= banner == moreGamesTopBanner);
        }

        applySocialLinks(list);
        // OfType drops null elements before the limit is applied, so they do not use up places.
        var games = list.promoGameData?.OfType<PromoGameData>().Take(MAX_GAMES);
        // A document without a list of games keeps the earlier games, while an empty list clears
        // them. ToList runs fetchGame once per game; left lazy, each enumeration would request the
        // assets again.
        promoGames = games?.Select(fetchGame).ToList() ?? promoGames;
        return true;
    }

    private PromoGame fetchGame(PromoGameData data)
    {
        var game = new PromoGame(data);
        foreach (var (kind, name) in game.Assets)
        {
            downloader.FetchAsset(kind, toServerName(data.folderName), name, () => game.MarkAvailable(kind));
        }

        return game;
    }

    private bool applyGlobal(string text)
    {
        if (parse<GlobalGameData>(text) is not { } game)
        {
            return false;
        }

        var folder = toServerName(game.folderName);
        globalPromoGame = game;
        // True for the game shown last, and for this very game, which need not be promoted to its
        // own players. Its images are then not requested.
        game.shownToPlayer =
            Preferences.GetString(LAST_GLOBAL_PROMO_KEY) == (game.folderName ?? "") || folder == gameId;
        if (!game.shownToPlayer)
        {
            downloader.FetchAsset(AssetType.largeImage, folder, game.largeImage, () => game.largeImageAvailable = true);
            downloader.FetchAsset(AssetType.iconImage, folder, game.iconImage, () => game.iconImageAvailable = true);
        }

        return true;
    }

    /// <summary>
    /// Gives null both for malformed text, which is noted, and for the JSON literal null, which is
    /// not. Callers treat the two alike.
    /// </summary>
    private T? parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException error)
        {
            options.Note($"HCP: {error.Message}");
            return null;
        }
    }
}
