/*
 * Photographs the cross-promotion views in two games, one started without a server and one started
 * with the options of a local PromoSite. The first game also supplies the two clip pictures and is
 * disposed before the site is built. In the second, no picture is taken until the site's content
 * has arrived. Both go through the private take method, which runs the game on for a moment before
 * handing it to the Studio.
 */
using System.Numerics;
using Velmora.Online.CrossPromo;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The cross-promotion views, with and without a server, and the two clips.</summary>
internal sealed class PromoShots : IShotSeries
{
    /// <summary>
    /// Read afresh at each use, so it gives the instance of the moment and not one kept from the
    /// earlier game.
    /// </summary>
    private static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    public void Take(Studio studio)
    {
        takeWithoutServer(studio);

        const string PAGE = "https://social.example/";
        using var site = new PromoSite();
        var first = site.Game("Frost Forge", planet: 2, PromoSite.Clip);
        site.Promote(first);
        site.List(new PromoGameDataCollection
        {
            promoGameData = [first, site.Game("Dune Dash", planet: 3, video: [1]) with { screenshot4 = null }],
            halvexFacebookUrl = PAGE,
            halvexInstagramUrl = PAGE,
            halvexYoutubeUrl = PAGE,
            halvexTwitterUrl = PAGE,
        });
        using var game = studio.Start(Saves.Running, site.Options);
        // Pictures taken before all three conditions hold could show half-loaded views. The file
        // count is compared exactly, so it has to be kept in step with the pictures of the two
        // games listed above.
        PromoSite.Await(game, () => PromoSite.Cached("*.png") == 13
            && Module.GetPromoGames(2, random: false).Count == 2 && Module.globalPromoGame is not null);

        take(studio, game, "promo-more-games-badge");
        // The drawer and the card are both opened before the next picture, so they share it.
        Module.ShowDrawer(0.2f, useButtonStroke: true);
        Module.ShowSingleGame(0.2f, new Vector2(90, 110), 5);
        take(studio, game, "promo-drawer-and-card");
        Module.ShowMoreGames(0.2f);
        take(studio, game, "promo-list");
        Module.ShowFullscreenPromo(force: true);
        take(studio, game, "promo-full-screen");
    }

    private static void takeWithoutServer(Studio studio)
    {
        using var game = studio.Start(Saves.Running);
        take(studio, game, "promo-no-badge-without-server");
        Module.ShowMoreGames(0.2f);
        take(studio, game, "promo-no-connection");
        game.Ui.SetMovieState(true, 1);
        take(studio, game, "clip-intro", seconds: 6.5);
        // Lets the first clip go on to 6.5 + 5 = 11.5 seconds in all before the second one is set.
        game.Run(5);
        game.Ui.SetMovieState(true, 2);
        take(studio, game, "clip-new-planet", seconds: 5.5);
    }

    private static void take(Studio studio, TestGame game, string name, double seconds = 1.2)
    {
        game.Run(seconds);
        studio.Take(game, name);
    }
}
