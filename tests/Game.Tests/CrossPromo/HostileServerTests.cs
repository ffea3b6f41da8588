/*
 * Checks that the cross-promotion module withstands a server sending huge, malformed, endless or
 * misleading data. PromoSite plays the server: a test maps replies on it, starts a game pointed at
 * it, and waits for a log line or a module state. It then checks what was requested, what reached
 * the cache folder and what the module shows. Replies must be mapped before the game that fetches
 * them starts.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using SkiaSharp;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.CrossPromo;
using Velmora.Online.CrossPromo;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.CrossPromo;

public sealed class HostileServerTests : IDisposable
{
    private readonly PromoSite site = new();

    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    public void Dispose() => site.Dispose();

    /// <summary>
    /// The first document is valid JSON padded with spaces to 2 &lt;&lt; 20 = 2,097,152 characters,
    /// so its size is the reason for refusal. The second stays unpadded and holds half of a
    /// surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("""{"promoGameData":[]}""", 2 << 20, "HCP: Json download error")]
    [InlineData("""{"promoGameData":[{"appName":"\ud800"}]}""", 0, "appName")]
    public void ADocumentThatIsHugeOrMalformedIsNeitherAppliedNorKept(string document, int length, string complaint)
    {
        site.Server.Map(PromoSite.LIST_PATH, LoopbackReply.Text(document.PadRight(length)));
        using var game = start();

        awaitLine(game, complaint);

        Assert.Null(Module.promoGames);
        Assert.False(File.Exists(Path.Combine(PromoCache.Folder, "velmora.json")));
    }

    /// <summary>
    /// Each row gives an id, the address it could lead to and the file it could be kept as. A valid
    /// document waits at that address, so a missing request is due to the refusal and not to a
    /// missing page.
    /// </summary>
    [Theory]
    [InlineData("../../x", "/x.json", "../../x.json")]
    [InlineData("user", "/user/user.json", "user.json")]
    [InlineData("Area_0", "/area_0/area_0.json", "area_0.json")]
    [InlineData("Shop Data", "/shopdata/shopdata.json", "shopData.json")]
    [InlineData("a.b", "/a.b/a.b.json", "a.b.json")]
    [InlineData("con", "/con/con.json", "con.json")]
    public void AGameIdThatIsNoPlainNameIsRefusedAndNeitherFetchedNorKept(string id, string address, string file)
    {
        site.Server.Map(address, LoopbackReply.Text(JsonSerializer.Serialize(new PromoGameDataCollection())));
        using var game = start(new GameSettings { PromotionServer = site.Server.Url, PromotionGameId = id });

        awaitLine(game, "HCP: Global Json download error");
        // Another second gives a late request the chance to show itself.
        game.Run(1);

        Assert.Single(game.Host.Log.Lines, line => line.Contains($"\"{id}\" is refused", StringComparison.Ordinal));
        Assert.DoesNotContain(site.Server.Requests, request => request.Path == address);
        var path = Path.GetFullPath(Path.Combine(PromoCache.Folder, file));
        // A file of this name may exist for another purpose, so the test looks for promotion data
        // in it instead of demanding that it be absent.
        Assert.False(File.Exists(path) && File.ReadAllText(path).Contains("promoGameData", StringComparison.Ordinal));
        Assert.Null(Module.promoGames);
    }

    [Fact]
    public void AnEndlessListIsCutShortAndFetchedAFewFilesAtATime()
    {
        // The sequence is lazy and makes new objects each time it is walked, which is harmless
        // here because the names depend on i alone.
        var games = Enumerable.Range(0, 500)
            .Select(i => new PromoGameData { folderName = "a", iconImage = $"{i}.png" });
        site.List([.. games]);
        foreach (var promoted in games)
        {
            // A silent reply keeps its download open, so the requests seen are those running at
            // once. After five more seconds there are still 6, for a list cut from 500 to 50.
            site.Server.Map($"/a/image/{promoted.iconImage}", LoopbackReply.Silence);
        }

        using var game = start();
        PromoSite.Await(game, () => assetRequests() >= 6);
        game.Run(5);

        Assert.Equal((50, 6), (Module.promoGames!.Count, assetRequests()));

        int assetRequests() => site.Server.Requests.Count(request => request.Path is ['/', 'a', '/', ..]);
    }

    /// <summary>
    /// The first body is a web page and the second is empty. In the third, "pixels" has 6 bytes and
    /// the cache has room for 5.
    /// </summary>
    [Theory]
    [InlineData("<html>", "text/html; charset=utf-8", 0)]
    [InlineData("", "image/png", 0)]
    [InlineData("pixels", "image/png", PromoCache.CAPACITY - 5)]
    public void AnAssetIsNotKeptWhenItIsNoneOrTheCacheIsFull(string body, string type, long cachedBytes)
    {
        using var game = start();
        site.Server.Map("/a/image/a.png", LoopbackReply.Text(body, 200, $"Content-Type: {type}"));
        game.Restart(whileClosed: () =>
        {
            site.List(new PromoGameData { folderName = "a", iconImage = "a.png" });
            var cache = Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, PromoCache.FOLDER));
            using var filler = File.Create(Path.Combine(cache.FullName, "old.mp4"));
            // Setting the length gives the file its size without writing that many bytes.
            filler.SetLength(cachedBytes);
        });

        awaitLine(game, "HCP: Not keeping a.png");

        Assert.False(Module.promoGames![0].iconImageAvailable);
        // The pattern covers any ending, so a partly written download would be found as well.
        Assert.Empty(Directory.GetFiles(game.Host.DataFolder, "a.*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheListSurvivesMonstrousNamesAndPictures()
    {
        // One picture is far too wide at 20,000 pixels. The other is the first 40 bytes of the
        // same PNG, which hold the 33 bytes of signature and header but not the whole image.
        using var wide = new SKBitmap(20_000, 1);
        using var encoded = wide.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();
        site.Server.Map("/a/image/wide.png", LoopbackReply.Bytes(png))
            .Map("/a/image/cut.png", LoopbackReply.Bytes(png[..40]));
        var name = "<sprite index=0>" + string.Concat(Enumerable.Repeat("\n\0", 20_000));
        site.List(
            new PromoGameData { folderName = "a", appName = name, bannerImage = "wide.png", iconImage = "cut.png" });
        using var game = start();
        // Both pictures count as available once downloaded, so it is the display that has to cope
        // with them.
        PromoSite.Await(game, () => Module.promoGames is [{ bannerImageAvailable: true, iconImageAvailable: true }]);

        Module.ShowMoreGames(0.2f);
        game.Run(1);
        game.Render().Dispose();

        var entry = Assert.Single(game.Find<HalvexCrossPromo_MoreGames>().Entries);
        Assert.Same(Engine.Assets.Sprite.Load(PromoPicture.DEFAULT_BANNER), entry.Banner.Sprite);
        // The name holds 20,000 line breaks, yet the entry must keep an ordinary height, and its
        // markup must not reach the texts.
        Assert.InRange(entry.Size.Y, 200, 300);
        Assert.DoesNotContain(game.Texts(entry), text => text.Contains('<', StringComparison.Ordinal));
    }

    private static void awaitLine(TestGame game, string text) =>
        PromoSite.Await(game, () => game.Host.Log.Lines.Any(line => line.Contains(text, StringComparison.Ordinal)));

    /// <summary>
    /// Turns the module's log on, because awaitLine finds out from log lines how far the module has
    /// come.
    /// </summary>
    private TestGame start(GameSettings? settings = null) => TestGame.Start(
        Saves.NoShaft,
        site.Options with
        {
            Settings = settings ?? site.Options.Settings,
            ReplaceServices = services => services.AddSingleton(new CrossPromoOptions { showLog = true }),
        });
}
