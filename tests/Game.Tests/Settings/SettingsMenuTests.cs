/*
 * Plays the settings menu and the popups behind it by tapping, with a new game for each test.
 * openMenu goes in from the main screen, and openLogin goes one popup further. Results are read
 * from the current popup, its texts, the opened links and the log, and settings that must last are
 * read again after KillAndRestart. AudioManager, MultiLanguageManager and PlayFabLogin are reached
 * through static members, so a test reads them while its own game is running.
 */
using Velmora.Engine.Input;
using Velmora.Foundation.Events;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Map;
using Velmora.Online.Backend;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Settings;

public sealed class SettingsMenuTests
{
    [Fact]
    public void EachEntryTakesTheMenusPlace()
    {
        // The checks are delegates because the current popup has to be read after the tap, not
        // while this table is being built.
        using var game = TestGame.Start(Saves.Running);
        (string Key, Func<bool> IsThere)[] entries =
        [
            ("statistics", () => game.Popups.CurrentPopup is TotalExtractionPopup),
            ("menu-blow-up", () => game.Popups.CurrentPopup is BlowUpPopup),
            ("menu-boosts", () => game.Popups.CurrentPopup is StorePopup { BoostView.IsActiveInScene: true }),
            ("gold", () => game.Popups.CurrentPopup is StorePopup { BuyGoldView.IsActiveInScene: true }),
            ("menu-more-games", () => game.Host.Log.Lines.Any(line => line.Contains("more_ganes_open"))),
            ("menu-galaxy-map", () => game.Find<MapController>().Active),
        ];
        foreach (var (key, isThere) in entries)
        {
            // Opened anew on each pass, since the tapped entry destroys the menu. The Escape at
            // the end of the pass clears the way back to the settings button.
            var menu = openMenu(game);
            game.Tap(game.ButtonFor(key));
            game.Run(1);
            // The key is the failure message, so a broken entry is named although all of them
            // share one loop.
            Assert.True(menu.IsDestroyed && isThere(), key);
            game.Press(Key.Escape);
            game.Run(1);
        }
    }

    [Fact]
    public void TheSwitchesFlipOnTheirOwnAndOutlastARestart()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        var menu = openMenu(game);
        // One tap on music and two on effects leave them off and on, so the pair read after the
        // restart is (false, true). Two equal values could not show that the switches are
        // independent.
        game.Tap(menu.MusicButton);
        game.Tap(menu.SfxButton);
        game.Tap(menu.SfxButton);

        game.KillAndRestart();
        menu = openMenu(game);

        Assert.Equal((false, true), (menu.MusicButton.IsOn, menu.SfxButton.IsOn));
        game.Tap(menu.MusicButton);
        game.Tap(menu.SfxButton);
        // One more tap each turns the pair round to (true, false). It is read from the audio
        // manager here, which shows that the buttons reach the sound and not just their own look.
        Assert.Equal((true, false), (AudioManager.Instance.MusicIsOn, AudioManager.Instance.SoundIsOn));
    }

    [Fact]
    public void AChosenLanguageAppliesAtOnceAndIsKept()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        game.Tap(openMenu(game).ChangeLanguageButton);
        var list = game.Popup<LanguageSelectionPopup>();
        // Rows are sorted before comparing, so their order on screen is free, but a missing or
        // doubled language fails.
        Assert.Equal(Enum.GetValues<SystemLanguage>(), list.Elements.Select(row => row.Language).Order());

        var german = list.Elements.Single(row => row.Text == "Deutsch");
        game.Tap(german);
        Assert.Contains("Sprache", game.Texts(list));
        // Assert.Single fails on a second ticked row, so the tick must have moved from the former
        // language to this one.
        Assert.Same(german, Assert.Single(list.Elements, row => row.IsChecked));

        // Escape leads back to the menu, whose title must already be German before any restart.
        game.Press(Key.Escape);
        Assert.Contains("EINSTELLUNGEN", game.Texts(game.Popup<MainMenuPopup>()));
        game.KillAndRestart();
        Assert.Equal(SystemLanguage.German, MultiLanguageManager.Language);
    }

    [Fact]
    public void OnlyLinksThatAreSetAreOfferedAndTheyLeaveTheirPopupOpen()
    {
        // Two links are set and the others keep their defaults, under which the Facebook and
        // Twitter buttons are hidden. The help pages also use defaults, which are read back from
        // this same object below.
        var links = new LinkSettings { StorePage = "https://example.org/rate", YouTube = "https://example.org/clips" };
        using var game = TestGame.Start(Saves.NoShaft, new GameOptions { Settings = new() { Links = links } });
        var menu = openMenu(game);
        Assert.False(menu.FbButton.Active || menu.TwitterButton.Active);
        game.Tap(menu.RateUsButton);
        game.Tap(menu.YoutubeButton);
        Assert.Contains("Send Event social_youtube and navigation_source and Settings Menu", game.Host.Log.Lines);

        game.Tap(menu.HelpButton);
        var help = game.Popup<HelpPopup>();
        // Three taps on the same popup object work only if opening a link leaves the popup open.
        game.Tap(help.ContactButton);
        game.Tap(help.TermsButton);
        game.Tap(help.PrivacyButton);

        string[] pages = [links.PublisherContact, links.Terms, links.Privacy];
        Assert.Equal([links.StorePage, links.YouTube, .. pages], game.OpenedLinks);
        // These defaults are paths relative to the content folder, so a page that is renamed or
        // not shipped fails here.
        Assert.All(pages, page => Assert.True(File.Exists(Path.Combine(Ambient.Current.ContentFolder, page))));
    }

    [Fact]
    public void APageThatDoesNotOpenIsSaidSoForAMomentWithoutStandingInTheWay()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        game.HasNoBrowser = true;
        game.Tap(openMenu(game).HelpButton);
        var help = game.Popup<HelpPopup>();
        game.Tap(help.TermsButton);
        game.Tap(help.PrivacyButton);
        game.Step();
        // Two links have failed by now, yet just one notice may be on the stage.
        var notice = Assert.Single(game.Stage.Root.FindAll<LinkNotice>());
        Assert.Equal("Couldn't open the page. Is a web browser installed?", notice.Line.Text);

        // The close button is tapped while the notice still shows, which proves that it does not
        // block input. The run that follows outlasts the notice.
        game.Tap(help.CloseButton);
        game.Run(4);
        Assert.True(notice.IsDestroyed);
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Fact]
    public void ThePlayerSignsInAndLaterOutAgain()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        var login = openLogin(game);
        Assert.NotEmpty(PlayFabLogin.PlayFabId);
        Assert.Contains(PlayFabLogin.PlayFabId, game.Texts(login));
        game.Tap(login.FacebookButton);
        // Declining the sheet must leave the player signed out, so the logout button stays hidden.
        game.AnswerSheet(isConfirmed: false);
        Assert.False(login.FacebookLogoutButton.Active);

        // The backend now answers late, and the popup is closed before the answer arrives. The
        // sign-in must still count, which the newly opened popup shows by hiding its login button.
        game.Faults.Backend.Fault = Fault.Late;
        game.Tap(login.FacebookButton);
        game.AnswerSheet();
        game.Tap(login.CloseButton);
        game.Run(3);

        login = openLogin(game);
        Assert.False(login.FacebookButton.Active);
        game.Tap(login.FacebookLogoutButton);
        Assert.Equal((true, false), (login.FacebookButton.Active, login.FacebookLogoutButton.Active));
    }

    [Fact]
    public void TheNotificationQuestionCompletesOnceWhateverTheAnswer()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        // Both popups share one event, so the counter must read 1 after OK and 2 after Escape. A
        // popup that completed twice, or not at all when dismissed, would break one of the two
        // counts.
        var (onComplete, completions) = (new EngineEvent(), 0);
        onComplete.AddListener(() => completions++);
        game.Popups.ShowPopup<PushNotificationPopup>(new PushNotificationPopupData(onComplete));
        game.Popups.ShowPopup<PushNotificationPopup>(new PushNotificationPopupData(onComplete));

        game.Tap(game.Popup<PushNotificationPopup>().OkButton);
        game.Run(1);
        Assert.Equal(1, completions);
        game.Press(Key.Escape);
        game.Run(1);

        Assert.Equal(2, completions);
        Assert.Null(game.Popups.CurrentPopup);
    }

    private static MainMenuPopup openMenu(TestGame game)
    {
        game.Tap(game.Ui.MainScreen.TopPanel.SettingsButton);
        return game.Popup<MainMenuPopup>();
    }

    /// <summary>
    /// Needs the main screen within reach, because it always enters through the settings menu.
    /// </summary>
    private static LoginPopup openLogin(TestGame game)
    {
        game.Tap(openMenu(game).LoginButton);
        return game.Popup<LoginPopup>();
    }
}
