/*
 * Lists the publisher's games in a scrolling column, or shows an offline note when there are none.
 * MoveIn resets the slideshow state, starts a routine that fills the entries one by one, and
 * begins the transition. Once that has ended, OnUpdate starts the entries' slideshows in turn.
 * Deactivate stops the routine and clears the pictures, while the entries themselves are kept for
 * the next opening.
 */
using System.Collections;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>The list of the publisher's games, or a note that it could not be fetched.</summary>
public sealed class HalvexCrossPromo_MoreGames : PromoView, IMoreGamesView
{
    /// <summary>
    /// Paces both the filling of entries and the start of their slideshows.
    /// </summary>
    private const float ENTRY_INTERVAL = 0.2f;
    private const string DEFAULT_TOP_BAR = "Promo/top-bar";

    private readonly PromoSkin skin = new(ViewType.moreGames);
    /// <summary>
    /// Grows to the longest list shown so far and is not trimmed, so later openings reuse its
    /// entries.
    /// </summary>
    private readonly List<HalvexCrossPromo_MoreGames_Template> activeGames = [];
    private readonly PromoPicture topBar = new PromoPicture(radius: 0).High(124);
    private readonly Column gamesRoot = new(gap: 14);
    private readonly Row socialButtons = new(gap: 16);
    private readonly Label versionLabel = Kit.Quiet(12, lines: 2);
    private readonly Widget noInternetRoot;
    private readonly ScrollView scrollView;
    /// <summary>
    /// The routine that fills the entries, kept so that a new opening or Deactivate can stop it.
    /// </summary>
    private Routine? opening;
    /// <summary>
    /// The next entry whose slideshow is to start; it equals the number of entries when all have
    /// been started.
    /// </summary>
    private int startSlideshowIndex;
    private float startSlideshowTimer;

    public HalvexCrossPromo_MoreGames()
    {
        noInternetRoot = buildNoInternet();
        var content = new Column(gap: 16) { noInternetRoot, gamesRoot, socialButtons, versionLabel };
        scrollView = new ScrollView(content.Padded(new Insets(20, 44, 20, 16)));
        var title = Kit.Plate(Tone.Title, skin.Text(Kit.Title("more-games"))).Sized(284, 54);
        Add(skin.Backdrop());
        Add(new Column { topBar, scrollView.Growing() });
        Add(title.Floating(Anchor.Top, 0, -97));
        Add(CloseButton.Floating(Anchor.TopRight, -10, -10).Does(OnClickClose).With(new ButtonHitZone(66, 66)));
    }

    public KitButton CloseButton { get; } = Kit.IconButton("close");

    public IReadOnlyList<HalvexCrossPromo_MoreGames_Template> Entries => activeGames;

    public void MoveIn(float duration, IReadOnlyList<PromoGame>? games)
    {
        // A missing list is treated like an empty one, and both bring up the offline note.
        games ??= [];
        (startSlideshowIndex, startSlideshowTimer) = (0, ENTRY_INTERVAL);
        // Without this, an earlier routine that is still running would fill the same entries with
        // its own games.
        opening?.Stop();
        opening = StartRoutine(openGames(games, ENTRY_INTERVAL));
        (noInternetRoot.Active, gamesRoot.Active) = (games.Count == 0, games.Count > 0);
        showSocialButtons();
        BeginTransition(isShowing: true, duration);
        // The view is reused, so it would otherwise open where the player last left it.
        scrollView.ScrollToTop();
        versionLabel.Text = Module.GetVersion() + (Module.testCrossPromo ? "<color=red>\n TEST-MODE</color>" : "");
        Module.Raise(Module.crosspromo_moregames_shown, "CrossPromo_MoreGames_Shown");
    }

    public void OnClickClose()
    {
        BeginTransition(isShowing: false, TransitionDuration);
        Module.Raise(Module.crosspromo_moregames_closed, "CrossPromo_MoreGames_Closed");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The back key is asked for just while the list is active, so a hidden list does not take
        // it from others.
        if (IsActive && this.TakeBackKey())
        {
            OnClickClose();
        }

        // The timer is counted down last in the condition, so it stands still during the
        // transition. Three entries start about 0.2, 0.4 and 0.6 seconds after it ends, which
        // spreads the work.
        if (IsActive && !IsIntransition && startSlideshowIndex < activeGames.Count
            && (startSlideshowTimer -= GameTime.UnscaledDelta) <= 0)
        {
            startSlideshowTimer = ENTRY_INTERVAL;
            activeGames[startSlideshowIndex++].Slideshow.IsRunning = true;
        }
    }

    protected override void Deactivate()
    {
        base.Deactivate();
        // The routine has to stop before the pictures are cleared, or it would go on filling
        // entries of a closed list.
        opening?.Stop();
        activeGames.ForEach(entry => entry.ClearPictures());
    }

    /// <summary>
    /// Adds the missing entries at once, then fills one per interval: with five games the last is
    /// filled about 0.8 seconds after the first.
    /// </summary>
    private IEnumerator openGames(IReadOnlyList<PromoGame> games, float interval)
    {
        while (activeGames.Count < games.Count)
        {
            activeGames.Add(gamesRoot.Add(new HalvexCrossPromo_MoreGames_Template(skin)));
        }

        // Without a banner from the module, null is passed and the default picture takes its
        // place.
        topBar.Load(Module.moreGamesTopBannerAvailable ? Module.moreGamesTopBanner : null, DEFAULT_TOP_BAR);
        // Clears what the last opening left, so that old pictures do not show while an entry waits
        // for its turn.
        activeGames.ForEach(entry => entry.ClearPictures());
        for (var i = 0; i < games.Count; i++)
        {
            activeGames[i].Show(games[i]);
            yield return Wait.UnscaledSeconds(interval);
        }
    }

    private void showSocialButtons()
    {
        // The row is rebuilt at each opening; without this the logos would pile up.
        socialButtons.DestroyChildren();
        offer("social-friends", Module.facebookUrl, Module.ShowFacebook);
        offer("social-photos", Module.instagramUrl, Module.ShowInstagram);
        offer("social-clips", Module.youtubeUrl, Module.ShowYoutube);
        offer("social-chat", Module.twitterUrl, Module.ShowTwitter);

        void offer(string icon, string link, Action open)
        {
            // An empty link leaves its logo out. The link must not be null, since its length is
            // read.
            if (link.Length > 0)
            {
                var logo = skin.Tint(Kit.Icon(icon, 50), ColorType.logo);
                socialButtons.Add(new Button { logo, new ButtonPressAnimation() }.Does(open));
            }
        }
    }

    /// <summary>
    /// Builds the offline note, whose back button closes the view through OnClickClose, just as the
    /// corner button does, so both report the closing.
    /// </summary>
    private Box buildNoInternet()
    {
        var picture = Kit.Showcase(new Image("Portraits/robot-offline").Sized(210, 210), rays: 320);
        var heading = skin.Text(Kit.Outlined(28).Keyed("no-connection"));
        var content = new Column(gap: 18)
        {
            picture.Spaced(new Insets(0, 0, 0, 24)),
            new Row(gap: 10) { Kit.Icon("no-connection", 34), heading },
            Kit.Body(19).Keyed("promo-offline-text"),
            Kit.Button(Tone.Navigate, "promo-back").Wide(280).Spaced(new Insets(0, 14, 0, 0)).Does(OnClickClose),
        };
        return skin.Frame(ColorType.secondary, 24, content).High(520);
    }
}
