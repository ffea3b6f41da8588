/*
 * Decides when the promotions are shown and passes the games on to the views of the current scene.
 * The constructor makes this the object behind Instance until shutdown, and calls loadDocuments
 * last, once the downloader and the game id are set. ShowDrawer and ShowSingleGame stop at once
 * when disabled, then raise their requested hook, and only then look for a game; HideDrawer and
 * HideSingleGame act only on a view that is active. OnClickedMoreGames and ShowDrawer share two
 * preferences that decide whether the drawer shows its badge.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Online.Requests;

namespace Velmora.Online.CrossPromo;

/// <summary>Shows the publisher's other games. There is one for the whole run; each scene brings its views.</summary>
public sealed partial class HalvexCrossPromo
{
    public const string HCPVersion = "2.0.1";

    private const string LAST_NOTIFICATION_KEY = "hcp_lastNotification";
    private const string JSON_HAS_CHANGED_KEY = "hcp_jsonHasChanged";
    private const string LAST_GLOBAL_PROMO_KEY = "hcp_lastShownGlobalPromo";
    private const int DRAWER_GAMES = 2;

    private static HalvexCrossPromo? current;

    private readonly CrossPromoOptions options;
    private readonly PromoDownloader downloader;
    private readonly Action<string> openLink;
    private readonly string gameId;
    /// <summary>
    /// ShowDrawer picks games only while this is empty, so a choice once made is offered again on
    /// later calls, and an empty result is tried anew.
    /// </summary>
    private List<PromoGameData> drawerGames = [];
    private int daysBetweenNotifications;
    private bool pluginDisabled;

    public HalvexCrossPromo(CrossPromoOptions options, IReachability reachability, Action<string> openLink)
    {
        (this.options, this.openLink) = (options, openLink);
        (pluginDisabled, daysBetweenNotifications) = (options.pluginDisabled, options.daysBetweenNotifications);
        downloader = new PromoDownloader(options, reachability);
        // The "test" id needs testCrossPromo without testLocally; with both set, the id comes from
        // the settings as usual.
        gameId = options is { testCrossPromo: true, testLocally: false }
            ? "test"
            : plainGameId(GameSettings.Current.PromotionGameId);
        current = this;
        Ambient.Current.OnShutdown(() => current = null);
        loadDocuments();
    }

    /// <summary>
    /// Throws before the constructor has run and again after shutdown, when the field is cleared.
    /// </summary>
    public static HalvexCrossPromo Instance =>
        current ?? throw new InvalidOperationException("No cross-promotion is running.");

    /// <summary>
    /// May be null; the show and hide methods then do nothing or return false.
    /// </summary>
    public PromoViews? Views { get; set; }

    public bool testCrossPromo => options.testCrossPromo;

    /// <summary>While true nothing is shown. Setting it takes down what is on show, except the list.</summary>
    public bool disablePlugin
    {
        get => pluginDisabled;
        set
        {
            // The hiding has to come before the flag is set: HideDrawer and HideSingleGame return
            // early once pluginDisabled is true, and would leave their views on the screen. A
            // duration of 0 is passed to all three.
            if (value)
            {
                HideDrawer(0);
                HideSingleGame(0);
                if (Views is { fullscreenPromo.IsActive: true })
                {
                    Views.fullscreenPromo.HideFullscreenPromo(0);
                }
            }

            pluginDisabled = value;
        }
    }

    /// <summary>
    /// Joins both reasons for showing nothing, disabled and no views, into one null that callers
    /// can test with a single check.
    /// </summary>
    private PromoViews? UsableViews => pluginDisabled ? null : Views;

    public string GetVersion() => HCPVersion;

    public void ShowMoreGames(float duration) => UsableViews?.moreGamesScreen.MoveIn(duration, promoGames);

    /// <returns>False when disabled, or when no game has its video yet.</returns>
    public bool ShowDrawer(float duration, bool useButtonStroke)
    {
        if (pluginDisabled)
        {
            return false;
        }

        // Raised before the drawer and its games are looked up, so it counts requests, including
        // those that end in false.
        Raise(crosspromo_drawer_requested, "CrossPromo_Drawer_Requested");
        if (findDrawer() is not { } drawer)
        {
            return false;
        }

        drawerGames = drawerGames.Count > 0 ? drawerGames : GetPromoGames(DRAWER_GAMES, random: false);
        if (drawerGames.Count == 0)
        {
            return false;
        }

        // The badge is on when the quiet time has passed or the changed flag is 1. With nothing
        // stored the quiet time is DateTime.MinValue, so a new player sees the badge.
        var hasNews = GetLastDateTimeMoreGamesClicked() < Clock.UtcNow || Preferences.GetInt(JSON_HAS_CHANGED_KEY) == 1;
        drawer.ShowDrawer(duration);
        drawer.Setup(drawerGames, hasNews, useButtonStroke);
        return true;
    }

    public bool HideDrawer(float duration)
    {
        if (pluginDisabled || findDrawer() is not { IsActive: true } drawer)
        {
            return false;
        }

        drawer.HideDrawer(duration);
        return true;
    }

    /// <inheritdoc cref="IDrawerView.overrideMenuRect"/>
    public void SetDrawerOverrideRect(Widget? rect) => findDrawer()?.overrideMenuRect = rect;

    /// <param name="offset">From the middle of the screen.</param>
    /// <param name="rotation">In degrees.</param>
    public bool ShowSingleGame(float duration, Vector2 offset, float rotation)
    {
        if (UsableViews is not { } views)
        {
            return false;
        }

        Raise(crosspromo_single_requested, "CrossPromo_Single_Requested");
        if (GetPromoGame() is not { } game)
        {
            return false;
        }

        views.singleScreen.ShowSingleGameElement(duration, offset, rotation, game);
        return true;
    }

    public bool HideSingleGame(float duration)
    {
        // The pattern also fails on null, so this one test covers disabled, no views and a card
        // that is not active.
        if (UsableViews?.singleScreen is not { IsActive: true } card)
        {
            return false;
        }

        card.HideSingleGameElement(duration);
        return true;
    }

    public void ShowFullscreenPromo(bool force)
    {
        if (!pluginDisabled)
        {
            ShowGlobalPromoIfAvailable(force);
        }
    }

    /// <summary>Unless forced, a promotion is shown only with both its pictures, and only once.</summary>
    public void ShowGlobalPromoIfAvailable(bool force)
    {
        // Forcing skips the tests for pictures and earlier showing, but there must still be a
        // promotion.
        if (globalPromoGame is { } game
            && (force || game is { largeImageAvailable: true, iconImageAvailable: true, shownToPlayer: false }))
        {
            Raise(crosspromo_interstitial_available, game, "CrossPromo_Interstitial_Available");
            game.shownToPlayer = true;
            Preferences.SetString(LAST_GLOBAL_PROMO_KEY, game.folderName ?? "");
            Views?.fullscreenPromo.ShowFullscreenPromo(0.1f, game);
        }
    }

    /// <summary>The time until which the drawer's badge stays off.</summary>
    public DateTime GetLastDateTimeMoreGamesClicked() =>
        long.TryParse(Preferences.GetString(LAST_NOTIFICATION_KEY), CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : DateTime.MinValue;

    public void OnClickedMoreGames()
    {
        var now = Clock.UtcNow;
        // The days are capped at the whole days left before DateTime.MaxValue, as AddDays throws
        // beyond it. With 7, the badge stays off for a week from this click; with 0, the quiet
        // time is over as soon as the clock moves on.
        var quietUntil = now.AddDays(Math.Min(daysBetweenNotifications, (DateTime.MaxValue - now).Days));
        // Written as invariant ticks because GetLastDateTimeMoreGamesClicked parses them that way;
        // text that is no number, or lies outside DateTime's range, counts there as never clicked.
        Preferences.SetString(LAST_NOTIFICATION_KEY, quietUntil.Ticks.ToString(CultureInfo.InvariantCulture));
        // Without this reset a changed flag of 1 would keep the badge on in spite of the new quiet
        // time.
        Preferences.SetInt(JSON_HAS_CHANGED_KEY, 0);
        Raise(crosspromo_moregames_requested, "CrossPromo_MoreGames_Requested");
        ShowMoreGames(0.2f);
    }

    /// <summary>
    /// Looks only at Views and not at pluginDisabled, so callers for whom that matters test it
    /// themselves.
    /// </summary>
    private IDrawerView? findDrawer()
    {
        if (Views is null)
        {
            options.Note("HalvexCrossPromo: Drawer not assigned!");
        }

        return Views?.mainScreen;
    }
}
