/*
 * Drives the views of the cross promotion, namely the list of games, the drawer, the single card
 * and the full-screen promotion, through taps, keys and calls to the module. A test fills the site
 * first and then starts the game, mostly through start, which waits until the expected number of
 * files is cached. The hooks list collects what the module's callbacks report, so that clicks can
 * be counted apart from the store pages opened.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.CrossPromo;
using Velmora.Online.Analytics;
using Velmora.Online.CrossPromo;
using Velmora.TestHost;

namespace Velmora.Game.Tests.CrossPromo;

public sealed class PromoViewTests : IDisposable
{
    private readonly PromoSite site = new();
    private readonly List<string> hooks = [];

    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    public void Dispose() => site.Dispose();

    [Fact]
    public void WithoutAServerTheListSaysSoAndClosesEvenWhileTimeStandsStill()
    {
        using var game = TestGame.Start(Saves.Running);
        var list = game.Find<HalvexCrossPromo_MoreGames>();
        // Analytics is hooked up by the start. The handlers below are added to it with +=, while
        // other tests assign theirs and so replace it.
        Assert.Equal(AnalyticsUtil.instance.MoreGamesShown, Module.crosspromo_moregames_shown);
        Module.crosspromo_moregames_shown += () => hooks.Add("shown");
        Module.crosspromo_moregames_closed += () => hooks.Add("closed");

        Assert.False(game.Ui.MainScreen.HalvexButtonIcon.Active);
        game.Tap(game.ButtonFor("more-games", game.Ui));
        // With the scale at 0 game time stands still, yet the list must reach full opacity within
        // 0.3 seconds, so its fade can't depend on scaled time.
        GameTime.Scale = 0;
        game.Run(0.3);
        Assert.Contains("No connection", game.Texts(list));
        Assert.Equal((1, 0), (list.Opacity, list.Entries.Count));

        // The second press comes while the list is already closing and must not report another
        // close.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Run(0.3);
        Assert.False(list.Active);
        Assert.Equal(["shown", "closed"], hooks);
    }

    [Fact]
    public void TheListShowsEachGameAndLeadsToItsStorePage()
    {
        // Two lacks a screenshot, so its slideshow stays off while its banner still shows. The
        // files come to 3 × 7 − 1 = 20.
        site.List(site.Game("One"), site.Game("Two") with { screenshot3 = null }, site.Game("Three"));
        using var game = start(files: 20);
        var list = game.Find<HalvexCrossPromo_MoreGames>();
        Module.crosspromo_moregames_clicked = hooks.Add;

        Module.ShowMoreGames(0.2f);
        game.Run(1);
        Assert.Equal([true, false, true], list.Entries.Select(entry => entry.Slideshow.Active));
        Assert.Equal(new Vector2(480, 304), list.Entries[1].Banner.Sprite!.Size);

        game.Tap(list.Entries[2]);
        Assert.Equal(["https://store.example/three"], game.OpenedLinks);
        Assert.Equal(["example.three"], hooks);

        // The tap lands 5 units outside the button's corner on both axes and still closes the
        // list: the area that takes taps is larger than the button's bounds.
        game.TapAt(list.CloseButton.ScreenBounds.Min - new Vector2(5));
        Assert.False(list.IsActive);
    }

    [Fact]
    public void TheDrawerFoldsOutPlaysWhatItCanAndRestsItsBadge()
    {
        // Three games with seven pictures each and two videos make 23 files. The bytes of
        // Foreign's video are no playable clip, but they are downloaded and counted all the same.
        site.List(site.Game("Mute"), site.Game("Good", video: PromoSite.Clip), site.Game("Foreign", video: [1, 2, 3]));
        using var game = start(files: 23);
        var (window, tray) = (game.Find<MainWindow>(), game.Find<HalvexCrossPromo_Main_Games>());
        Module.crosspromo_drawer_clicked = hooks.Add;

        Assert.True(Module.ShowDrawer(0, useButtonStroke: false));
        game.Run(1);
        Assert.True(window is { IsFoldedOut: true, notification.Active: true, stroke.Active: false });
        // Good blends over to its video, while Foreign stays at 0 and keeps showing its preview
        // picture.
        Assert.Equal([1f, 0f], tray.games.Select(slot => slot.Blend));
        Assert.Equal(new Vector2(480, 304), tray.games[1].Preview.Sprite!.Size);
        game.Tap(tray.games[1]);
        Assert.Equal(["example.foreign"], hooks);

        unfold();
        game.TapAt(Screen.Center);
        Assert.False(window.IsFoldedOut);
        unfold();
        game.Tap(tray.MoreGamesButton);
        Assert.True(game.Find<HalvexCrossPromo_MoreGames>().IsActive);

        // The badge is still resting 2 days after the drawer was used and is back after 4. Showing
        // the drawer on day 2 without a badge doesn't start the rest anew, or day 4 would have
        // none either.
        foreach (var (days, hasBadge) in new[] { (2, false), (2, true) })
        {
            game.Restart(TimeSpan.FromDays(days));
            Module.ShowDrawer(0.2f, useButtonStroke: false);
            Assert.Equal(hasBadge, game.Find<MainWindow>().notification.Active);
        }

        void unfold()
        {
            game.Tap(window.FoldOutButton);
            game.Run(0.5);
            Assert.True(window.IsFoldedOut);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheMoreGamesBadgeShowsOnlyWhileTheListHasGamesAndUntilItIsTapped(int games)
    {
        site.List([.. Enumerable.Range(0, games).Select(number => site.Game($"Game {number}"))]);
        using var game = TestGame.Start(Saves.NoShaft, site.Options);
        PromoSite.Await(game, () => Module.promoGames is not null);
        Assert.Equal(games > 0, game.Ui.MainScreen.HalvexButtonIcon.Active);

        game.Tap(game.Ui.MainScreen.HalvexButton);
        Assert.False(game.Ui.MainScreen.HalvexButtonIcon.Active);
        game.Restart();
        game.Step();
        // One step is enough because the list comes from the cache. The count makes sure that the
        // badge is hidden by the earlier tap and not for want of a list.
        Assert.Equal(games, Module.promoGames!.Count);
        Assert.False(game.Ui.MainScreen.HalvexButtonIcon.Active);
    }

    [Fact]
    public void TheCardCountsOneClickAndGoesWhenTheModuleIsDisabled()
    {
        site.List(site.Game("Good", video: PromoSite.Clip));
        using var game = start(files: 8);
        var card = game.Find<HalvexCrossPromo_Single>();
        Module.crosspromo_single_clicked = hooks.Add;

        Assert.True(Module.ShowSingleGame(0.2f, new Vector2(20, 40), rotation: 5));
        game.Run(0.3);
        game.Tap(card.Video);
        game.Tap(card.Video);
        // Both taps open the store page, but only the first is reported as a click.
        Assert.Equal((2, 1), (game.OpenedLinks.Count, hooks.Count));

        // The card must go within the assignment itself, as no frame runs before the check.
        Module.disablePlugin = true;
        Assert.False(card.Active);
        // The second call is made only if the first returned false, so the assertion holds only
        // when both refuse.
        Assert.False(Module.ShowSingleGame(0.2f, Vector2.Zero, 0) || Module.ShowDrawer(0.2f, true));
    }

    /// <summary>
    /// Vel Mora is taken for this very game in spite of the space in it.
    /// </summary>
    [Theory]
    [InlineData("Other", true)]
    [InlineData("Vel Mora", false)]
    public void TheFullScreenPromotionShowsOnceAndNeverForThisGameUnlessForced(string name, bool isShown)
    {
        site.Promote(site.Game(name));
        // For this game's own promotion no files are expected, so the wait can end at once. The
        // next line is what waits for the document.
        using var game = start(files: isShown ? 2 : 0);
        PromoSite.Await(game, () => Module.globalPromoGame is not null);
        Module.ShowFullscreenPromo(force: false);
        Assert.Equal(isShown, game.Find<HalvexCrossPromo_FullScreenPromo>().Active);

        game.Restart();
        PromoSite.Await(game, () => Module.globalPromoGame is not null);
        // The view is looked up again, since the one found before belongs to the game that was
        // closed. That the promotion was shown is remembered across the restart, and only force
        // overrides it.
        var view = game.Find<HalvexCrossPromo_FullScreenPromo>();
        Module.ShowFullscreenPromo(force: false);
        Assert.False(view.Active);

        Module.ShowFullscreenPromo(force: true);
        game.Tap(view.DownloadButton);
        game.Tap(view.CloseButton);
        Assert.Single(game.OpenedLinks);
        Assert.False(view.Active);
    }

    private TestGame start(int files)
    {
        var game = TestGame.Start(Saves.NoShaft, site.Options);
        // The number must be exact: with too small a one the wait can end while files are still
        // arriving, and with too large a one the count is never met.
        PromoSite.Await(game, () => PromoSite.Cached("*.png") + PromoSite.Cached("*.mp4") == files);
        return game;
    }
}
