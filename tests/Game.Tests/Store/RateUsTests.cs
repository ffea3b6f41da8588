/*
 * Follows the question whether the player likes to rate the game, both started directly through
 * PopupFlowService and met on entering planet one. Links decide which questions appear, since a
 * link left empty has nothing to open. Whether the player was asked is kept under the "Rate"
 * preference, which outlives the restart within the second test.
 */
using Velmora.Engine.Input;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Store;

public sealed class RateUsTests
{
    private const string LISTING = "https://example.org/velmora";
    private const string SUPPORT = "https://example.org/support";

    [Theory]
    [InlineData(LISTING, SUPPORT, "yes yes", LISTING)]
    [InlineData(LISTING, SUPPORT, "yes no", "")]
    [InlineData(LISTING, SUPPORT, "no support", SUPPORT)]
    [InlineData(LISTING, SUPPORT, "no cancel", "")]
    [InlineData(LISTING, "", "no", "")]
    [InlineData("", SUPPORT, "yes", "")]
    [InlineData("", "", "", "")]
    public void OnlyQuestionsThatLeadToALinkAreAsked(string listing, string support, string answers, string opened)
    {
        var links = new LinkSettings { StorePage = listing, StudioSupport = support };
        using var game = TestGame.Start(Saves.OneShaft, new() { Settings = new GameSettings { Links = links } });
        game.Get<PopupFlowService>().StartRateUsPopupFlow();
        // Each word names a button of the question then on screen, so "no support" taps no in the
        // first and support in the second. An empty string taps nothing, and the null check below
        // then proves that no question came up.
        foreach (var answer in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.Tap(game.ButtonFor(answer, game.Popup<YesNoPopup>()));
        }

        Assert.Null(game.RemainingPopup());
        Assert.Equal(opened.Length > 0 ? [opened] : [], game.OpenedLinks);
    }

    [Fact]
    public void PlanetOneAsksOnceAndOnlyWhenAnAnswerCanGoSomewhere()
    {
        // Clearing this one link is enough to silence the question, and the default settings put
        // back later bring it on again.
        var unset = new GameSettings { Links = new() { StudioSupport = "" } };
        using var game = TestGame.Start(Saves.OneShaft with { Planets = 2 }, new() { Settings = unset });
        Preferences.DeleteKey("Rate");
        Assert.False(entersPlanetOneAndIsAsked(game));
        // A question that was never shown must not count as asked, or it would be lost once a link
        // is set.
        Assert.False(Preferences.HasKey("Rate"));

        game.Host.Settings = new GameSettings();
        game.Restart();
        // The elements run from left to right, so the first entry must ask and the second must
        // not.
        Assert.Equal([true, false], [entersPlanetOneAndIsAsked(game), entersPlanetOneAndIsAsked(game)]);
        Assert.True(Preferences.HasKey("Rate"));
    }

    /// <summary>
    /// Enters the planet and closes popups until none is left, answering questions with no and
    /// dismissing the rest with Escape. A second question following the first no is answered in the
    /// same way.
    /// </summary>
    private static bool entersPlanetOneAndIsAsked(TestGame game)
    {
        game.Flow.StartRoutine(game.Flow.ShowArea(1, isPopupAllowed: false));
        var isAsked = false;
        for (game.Run(1); game.Popups.CurrentPopup is { } popup; game.Run(1))
        {
            isAsked |= popup is YesNoPopup;
            if (popup is YesNoPopup question)
            {
                game.Tap(question.NoButton);
            }
            else
            {
                game.Press(Key.Escape);
            }
        }

        return isAsked;
    }
}
