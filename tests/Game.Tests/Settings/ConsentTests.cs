/*
 * Plays the consent question from an empty save: opening the links and pressing Escape leave it
 * standing, closing it requests a quit, and a restart brings it back until the agree button is
 * tapped. After that tap even a killed game starts without it.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Settings;

public sealed class ConsentTests
{
    [Fact]
    public void RefusingQuitsAndTheQuestionReturnsUntilThePlayerAgrees()
    {
        using var game = TestGame.Start(Saves.None);
        var consent = AwaitConsent(game);
        game.Tap(consent.TermsButton);
        game.Tap(consent.PolicyButton);
        game.Press(Key.Escape);
        Assert.Equal(["Pages/terms.html", "Pages/privacy.html"], game.OpenedLinks);
        Assert.False(consent.IsClosing || game.Stage.IsQuitRequested);
        game.Tap(consent.CloseButton);
        Assert.True(game.Stage.IsQuitRequested);

        game.Restart(away: TimeSpan.FromHours(2));
        game.Tap(AwaitConsent(game).AgreeButton);
        // Taken right after the tap, so the launch date the shop reads back after the kill can be
        // matched to it within one second.
        var agreed = Clock.UtcNow;

        game.KillAndRestart();
        Assert.IsNotType<PrivacyPopup>(game.Popups.CurrentPopup);
        Assert.Equal(agreed, game.Get<ShopService>().AppLaunchDate, TimeSpan.FromSeconds(1));
    }

    /// <summary>Sits through the intro clip, which covers the question.</summary>
    internal static PrivacyPopup AwaitConsent(TestGame game)
    {
        var consent = game.Popup<PrivacyPopup>();
        game.RunUntil(() => game.CanReach(consent.AgreeButton));
        return consent;
    }
}
