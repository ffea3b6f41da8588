/*
 * Photographs the settings menu and the popups behind it in two games. The first uses the default
 * options and visits each popup in turn, including a failed attempt to open a page. The second
 * starts only after the first is disposed, and its options carry links, so that the same menu can
 * be compared with and without them.
 */
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.World.Audio;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>
/// The settings menu with and without its links, the popups behind it, a page that could not be opened, the consent
/// and the cheats.
/// </summary>
internal sealed class SettingsShots : IShotSeries
{
    private const string LINK = "https://example.org/";

    public void Take(Studio studio)
    {
        takeAsDelivered(studio);
        var links = new LinkSettings
        {
            StorePage = LINK,
            Facebook = LINK,
            Twitter = LINK,
            YouTube = LINK,
        };
        // The links are passed at the start of the game; Studio.Start keeps them and replaces only
        // the language.
        using var game = studio.Start(Saves.Running, new GameOptions { Settings = new() { Links = links } });
        AudioManager.Instance.MusicIsOn = false;
        studio.TakePopup<MainMenuPopup>(game, "settings-with-links");
    }

    private static void takeAsDelivered(Studio studio)
    {
        using var game = studio.Start(Saves.Running);
        studio.TakePopup<MainMenuPopup>(game, "settings");
        studio.TakePopup<HelpPopup>(game, "settings-help");
        takePageNotOpened(studio, game);
        studio.TakePopup<LanguageSelectionPopup>(game, "settings-language");
        studio.TakePopup<CheatPopup>(game, "cheats");
        studio.TakePopup<PrivacyPopup>(game, "consent");
        studio.TakePopup<PushNotificationPopup>(game, "notifications");

        // Opened by hand because TakePopup would close the popup after one picture, and this one
        // must stay open for the tap and the second picture.
        game.Popups.ShowPopup<LoginPopup>();
        var login = game.Popup<LoginPopup>();
        studio.Take(game, "settings-account");
        game.Tap(login.FacebookButton);
        game.AnswerSheet();
        studio.Take(game, "settings-account-linked");
    }

    /// <summary>
    /// Makes the browser unavailable only for this visit to the help popup. The flag is set before
    /// the tap that needs it, and put back after the popup is closed and four more seconds have
    /// run, so later pictures start from the usual state.
    /// </summary>
    private static void takePageNotOpened(Studio studio, TestGame game)
    {
        game.HasNoBrowser = true;
        game.Popups.ShowPopup<HelpPopup>();
        var help = game.Popup<HelpPopup>();
        game.Tap(help.TermsButton);
        game.Run(0.5);
        studio.Take(game, "settings-page-not-opened");
        game.Tap(help.CloseButton);
        game.Run(4);
        game.HasNoBrowser = false;
    }
}
