/*
 * Runs the cross promotion's downloads against a loopback site and checks what lands in the cache
 * folder, what the server was asked for and what was logged. A test first maps the site's replies,
 * then starts a game with start, and waits with PromoSite.Await until the module or the log has
 * reached a given state. That order matters, since the start itself sets off the requests.
 * Restarts within a test keep the data folder, which is how the cache is seen to serve the next
 * start.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Foundation.Storage;
using Velmora.Online.CrossPromo;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.CrossPromo;

public sealed class PromoDownloadTests : IDisposable
{
    private readonly PromoSite site = new();

    /// <summary>
    /// Read anew at each use, so that after a Restart the checks see whichever instance is current
    /// then.
    /// </summary>
    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    public void Dispose() => site.Dispose();

    [Fact]
    public void TheCacheServesTheNextStartAndOnlyASoundDocumentReplacesIt()
    {
        var (mute, filmed) = (site.Game("Mute"), site.Game("Dune Dash", video: [1, 2]));
        site.List(mute, filmed);
        using var game = start();
        // Each game of the site brings seven pictures, so 14 means that those of both games are on
        // disk.
        PromoSite.Await(game, () => PromoSite.Cached("*.png") == 14
            && Module.GetPromoGame() is not null);
        // Two games are asked for and one comes back: Mute has all its pictures but no video, and
        // is left out.
        Assert.Equal([filmed], Module.GetPromoGames(2, random: false));
        Assert.Equal([1, 2], File.ReadAllBytes(Path.Combine(PromoCache.Folder, "dunedash.mp4")));
        Assert.Equal(1, count(game, " : Is the server config file updated?"));

        // The reply succeeds but isn't JSON, as when a network answers with its login page. The
        // parser refuses it, and the flag for a changed list stays 0.
        site.Server.Map(PromoSite.LIST_PATH, LoopbackReply.Text("<html>Log in to this network</html>"));
        game.Restart();
        PromoSite.Await(game, () => count(game, "invalid start of a value") == 1);
        Assert.Equal(0, Preferences.GetInt("hcp_jsonHasChanged"));

        // The server now gives no answer, and nothing is awaited after the restart, so the list
        // can only come from the cache. That it still holds both games shows that the HTML page
        // didn't replace it.
        site.Server.Map(PromoSite.LIST_PATH, LoopbackReply.Silence);
        game.Restart();
        Assert.Equal([mute, filmed], Module.promoGames!.Select(promoted => promoted.gameData));

        site.List(filmed);
        game.Restart();
        PromoSite.Await(game, () => Module.promoGames!.Count == 1);
        Assert.Equal(1, Preferences.GetInt("hcp_jsonHasChanged"));
        // Four starts have led to one request for the video, so a cached file isn't fetched again.
        Assert.Single(site.Server.Requests, request => request.Path == "/dunedash/video/dunedash.mp4");
    }

    [Fact]
    public void AFailingDownloadIsTriedThreeTimesAndLeavesNoFile()
    {
        site.List(new PromoGameData { folderName = "a", videoClip = "a.mp4" });
        // The body breaks off midway, so there is a partial file to clean up and not just a
        // refused request.
        site.Server.Map("/a/video/a.mp4", LoopbackReply.CutOff(new byte[4000]));
        using var game = start();
        var began = game.Host.Time.GetUtcNow();

        PromoSite.Await(
            game, () => count(game, "Asset download error") == 3 && count(game, "Global Json download") == 3);
        // Three tries have two pauses of 30 seconds between them, 60 in all. The limit is a little
        // lower because the clock is first read after the start, when some of that time may have
        // passed.
        Assert.True(game.Host.Time.GetUtcNow() - began > TimeSpan.FromSeconds(58));
        Assert.Equal(2, count(game, "HCP: Retrying asset download in 30 seconds"));
        Assert.Equal(2, count(game, "HCP: Retrying global json download in 30 seconds"));
        // The pattern and the search through subfolders would also find a partial file under a
        // longer name, such as a.mp4.tmp.
        Assert.Empty(Directory.GetFiles(game.Host.DataFolder, "a.*", SearchOption.AllDirectories));
        Assert.Null(Module.GetPromoGame());
    }

    [Fact]
    public void NoAssetNameReachesTheGamesOwnFiles()
    {
        // Besides the save's plain names, these are other spellings that can lead to the same file
        // or to none: another case, a trailing dot, a stream or a short name as on Windows, a
        // device, a wildcard. The name folder.png is refused because of the directory made below,
        // which differs from it in case.
        string[] refused =
        [
            "user.json", "USER.JSON", "../area_1.json", @"x\prefs.json", "shopData.json", "user.json.bak", "a.png.tmp",
            "user.json.", "user.json:a.png", "USER~1.JSO", "damaged", "..", "a.png/", "nul.png", "*.png", "folder.png",
        ];
        // The last two names climb out of the folder, but their final parts are harmless, so they
        // are accepted and stored under up.png and back.png.
        string[] names = [.. refused, "../up.png", @"..\damaged\back.png"];
        site.List([.. names.Select(name => new PromoGameData { folderName = "a", iconImage = name })]);
        // The name with slashes is resolved to /a/up.png before it is requested, while the one
        // with backslashes is asked for as it stands.
        site.Server.Map("/a/up.png", LoopbackReply.Text("up"))
            .Map(@"/a/image/..\damaged\back.png", LoopbackReply.Text("back"));
        // The game's own module is disabled so that it downloads nothing before the directory
        // below exists. The module made by hand afterwards does the work.
        using var game = start(new CrossPromoOptions { pluginDisabled = true });
        Directory.CreateDirectory(Path.Combine(PromoCache.Folder, "Folder.png"));
        Assert.Empty(site.Server.Requests);

        var module = new HalvexCrossPromo(new CrossPromoOptions(), game.Get<Online.Requests.IReachability>(), _ => { });
        PromoSite.Await(game, () => module.promoGames?.Count(promoted => promoted.iconImageAvailable) >= 2);

        Assert.All(refused, name => Assert.Null(PromoCache.PathOf(name)));
        // Only the two accepted names cost a request; a refused one is dropped before the server
        // is asked.
        Assert.Equal(2, site.Server.Requests.Count(request => request.Path is ['/', 'a', '/', ..]));
        Assert.Equal("back", File.ReadAllText(Path.Combine(PromoCache.Folder, "back.png")));
        // PathOf keeps just the last part of a path and gives it in lower case.
        Assert.Equal(Path.Combine(PromoCache.Folder, "up.png"), PromoCache.PathOf("/etc/UP.png"));
    }

    /// <summary>The player's files are neither replaced nor taken for pictures, whatever their case.</summary>
    [Fact]
    public void APictureNamedLikeAFileBesideTheSaveLandsInTheCacheAndLeavesThatFileAlone()
    {
        string[] names = ["user.json", "note.txt", "photo.png", "area_0.json"];
        foreach (var name in names)
        {
            site.Server.Map($"/a/image/{name}", LoopbackReply.Text("picture"));
        }

        using var game = start();
        var folder = game.Host.DataFolder;
        // The files and the list are put in place while the game is closed, so that the next start
        // meets both at once.
        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(Path.Combine(folder, "note.txt"), "the player's note");
            File.WriteAllText(Path.Combine(folder, "Photo.png"), "the player's photo");
            site.List([.. names.Select(name => new PromoGameData { folderName = "a", iconImage = name })]);
        });
        PromoSite.Await(game, () => Module.promoGames?.Count(promoted => promoted.iconImageAvailable) == 1);

        Assert.Equal("picture", File.ReadAllText(Path.Combine(PromoCache.Folder, "photo.png")));
        Assert.Equal("the player's note", File.ReadAllText(Path.Combine(folder, "note.txt")));
        Assert.Equal("the player's photo", File.ReadAllText(Path.Combine(folder, "Photo.png")));
        Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), holdsPicture);
        // Only photo.png is asked for. Had the player's Photo.png passed for a cached picture,
        // there would be no request at all.
        Assert.Single(site.Server.Requests, request => request.Path.StartsWith("/a/", StringComparison.Ordinal));

        bool holdsPicture(string file) => File.ReadAllText(file) == "picture";
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        // On Unix .NET takes /bin/sh for an absolute file address, so being absolute isn't enough
        // and the scheme has to decide. The last link passes in spite of its capitals, and is
        // opened in normalised form with the space escaped.
        string?[] links =
            [null, "file:///etc/passwd", "/bin/sh", "Pages/terms.html", "javascript:alert(1)", "HTTPS://a.example/b c"];

        Array.ForEach(links, link => Module.OnClickedGame(new PromoGameData { androidUrl = link }));

        Assert.Equal(["https://a.example/b%20c"], game.OpenedLinks);
    }

    [Fact]
    public void TheTestModesUseTheirOwnDocuments()
    {
        // This game has to be closed before the next one starts. Its documents are there without
        // waiting, and the exact list of requests below shows that it sent none.
        using (start(new CrossPromoOptions { testLocally = true }))
        {
            Assert.Equal("Test Game", Assert.Single(Module.promoGames!).gameData.appName);
            Assert.Equal("Test Game", Module.globalPromoGame!.appName);
        }

        using var game = start(new CrossPromoOptions { testCrossPromo = true });
        game.Host.PumpUntil(() => site.Server.Requests.Count == 2);
        // The two downloads may arrive in either order, hence the sorting.
        Assert.Equal(
            ["/test/test.json", "/testglobal.json"], site.Server.Requests.Select(request => request.Path).Order());
    }

    private static int count(TestGame game, string text) =>
        game.Host.Log.Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Without options of its own a test gets the module's log switched on, which the tests that
    /// count log lines rely on.
    /// </summary>
    private TestGame start(CrossPromoOptions? options = null) => TestGame.Start(
        Saves.NoShaft,
        site.Options with
        {
            ReplaceServices = services => services.AddSingleton(options ?? new CrossPromoOptions { showLog = true }),
        });
}
