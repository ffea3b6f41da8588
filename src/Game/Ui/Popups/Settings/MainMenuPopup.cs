/*
 * The settings menu combines two sound switches, a grid of entries leading elsewhere, and a row of
 * outside links. Init takes the map action from the data and sets the switches to the stored sound
 * settings. Build wires each grid entry through leadsTo, which pairs closing the menu with opening
 * the next thing. Some entries and the social links also send an analytics event naming the menu
 * they came from.
 */
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.World.Audio;
using Velmora.Online.Analytics;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary><paramref name="OpenMap"/> is what the galaxy-map entry does once the menu closes.</summary>
public sealed record MainMenuPopupData(Action? OpenMap) : BasePopupData;

/// <summary>The settings, and the way to everything that is not played on the planet.</summary>
public sealed class MainMenuPopup : ClosablePopup
{
    private const string SETTINGS_MENU = "Settings Menu";
    private const float MORE_GAMES_FADE = 0.2f;

    private PopupFlowService popupFlowService = null!;
    /// <summary>
    /// Null when the menu was opened with any data other than MainMenuPopupData. The map entry then
    /// only closes the menu.
    /// </summary>
    private Action? openMap;

    /// <summary>
    /// The lambda runs after a flip by the player and writes the new position to AudioManager. Init
    /// goes the other way, from AudioManager to the switch.
    /// </summary>
    public SoundSwitch MusicButton { get; } = new("music", "music", isOn => AudioManager.Instance.MusicIsOn = isOn);

    public SoundSwitch SfxButton { get; } = new("sound", "sound", isOn => AudioManager.Instance.SoundIsOn = isOn);

    public MenuTile MineStatsButton { get; } = new(Tone.Navigate, "stats", "statistics");

    public MenuTile GalaxyMapButton { get; } = new(Tone.Navigate, "map", "menu-galaxy-map");

    public MenuTile BlowUpButton { get; } = new(Tone.Title, "blow-up", "menu-blow-up");

    public MenuTile BoostsButton { get; } = new(Tone.Gold, "bolt", "menu-boosts");

    public MenuTile GoldsButton { get; } = new(Tone.Gold, "gold", "gold");

    public MenuTile HalvexButton { get; } = new(Tone.Confirm, "games", "menu-more-games");

    public MenuTile ChangeLanguageButton { get; } = new(Tone.Neutral, "language", "language");

    public MenuTile LoginButton { get; } = new(Tone.Neutral, "account", "account");

    public MenuTile HelpButton { get; } = new(Tone.Neutral, "help", "help");

    public LinkButton RateUsButton { get; } = new(UtilConstants.GOOGLE_PLAY_URL, "star", "menu-rate-us");

    public LinkButton FbButton { get; } = social(UtilConstants.FACEBOOK_URL, "social-friends", "social_facebook");

    public LinkButton TwitterButton { get; } = social(UtilConstants.TWITTER_URL, "social-chat", "social_twitter");

    public LinkButton YoutubeButton { get; } = social(UtilConstants.YOUTUBE_URL, "social-clips", "social_youtube");

    public override void Init(BasePopupData? data)
    {
        openMap = (data as MainMenuPopupData)?.OpenMap;
        // Set moves the switch without calling its store action, so showing the current value
        // doesn't write it back. It does play a click when the value is on.
        MusicButton.Set(AudioManager.Instance.MusicIsOn);
        SfxButton.Set(AudioManager.Instance.SoundIsOn);
    }

    protected override Widget Build()
    {
        // The lambdas read openMap and popupFlowService at the tap and not while the grid is
        // built, so those fields may be filled in after Build. Boosts and gold call the same store
        // method and differ only in its first argument.
        var entries = new Grid(columns: 3, gap: 8)
        {
            leadsTo(MineStatsButton, () => PopupService.ShowPopup<TotalExtractionPopup>()),
            leadsTo(GalaxyMapButton, () => openMap?.Invoke()),
            leadsTo(BlowUpButton, () => PopupService.ShowPopup<BlowUpPopup>(new BasePopupData())),
            leadsTo(BoostsButton, () => popupFlowService.ShowBuyGoldPopup(false, true)),
            leadsTo(GoldsButton, () => popupFlowService.ShowBuyGoldPopup(true, true)),
            leadsTo(HalvexButton, showMoreGames),
            leadsTo(ChangeLanguageButton, () => PopupService.ShowPopup<LanguageSelectionPopup>()),
            leadsTo(LoginButton, showLogin),
            leadsTo(HelpButton, () => PopupService.ShowPopup<HelpPopup>(new BasePopupData())),
        };
        var links = new Row(gap: 8) { RateUsButton.Growing(), FbButton, TwitterButton, YoutubeButton };
        // Hides the whole row when none of its links is active, so that no empty gap is left. One
        // active link is enough to keep it. The check has to follow the filling of the row.
        links.Active = links.Any(link => link.Active);
        return Dialog(
            Kit.Title("settings"),
            new Column(gap: 14)
            {
                new Row(gap: 8) { MusicButton.Growing(), SfxButton.Growing() },
                entries,
                links,
                Kit.Quiet().Saying($"{AppVersion.Line} - B{UtilConstants.BUILD_NUM}"),
            });
    }

    /// <summary>
    /// Adds the analytics report to the button as a tap action. It is static because property
    /// initializers call it, and those can't use instance members.
    /// </summary>
    private static LinkButton social(string link, string icon, string eventName) =>
        new LinkButton(link, icon).Does(() => report(eventName, SETTINGS_MENU));

    private static void report(string eventName, string source) =>
        AnalyticsUtil.instance.SendEvent(eventName, "navigation_source", source);

    private static void showMoreGames()
    {
        HalvexCrossPromo.Instance.ShowMoreGames(MORE_GAMES_FADE);
        // Sent with a source name of its own, not SETTINGS_MENU, so reports that group by source
        // count it apart from the social links and the login entry.
        report("more_ganes_open", "Main Menu");
    }

    [Inject]
    private void construct(PopupFlowService popupFlowService) => this.popupFlowService = popupFlowService;

    /// <summary>
    /// Close is attached ahead of the entry's own action, so a new entry should pass only what it
    /// opens and leave the closing to this method.
    /// </summary>
    private MenuTile leadsTo(MenuTile entry, Action open) => entry.Does(Close).Does(open);

    private void showLogin()
    {
        PopupService.ShowPopup<LoginPopup>(new BasePopupData());
        report("login_button", SETTINGS_MENU);
    }
}
