/*
 * Buys mine shafts through taps on the running game and checks both the saved model and the shaft
 * views. Each test starts a game from a prepared save, acts on the offer below the deepest shaft,
 * then lets game time run, because a bought shaft's view appears only after a delay. The tests
 * cover a plain purchase, an interrupted one, barriers that take time to drill, the last shaft and
 * the blowing up of a planet. Tests that begin with many shafts scroll down first, so that the
 * offer can be tapped.
 */
using Velmora.Economy.Services;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Planet;

public sealed class ShaftBuyingTests
{
    [Fact]
    public void ADoubleTapBuysOneShaftForExactlyItsPrice()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        // With exactly one price in hand, a balance of zero at the end shows that the double tap
        // was charged once.
        game.User.Coins = game.Get<AreaService>().GetCurrentAreaNextMinePrice();
        var place = game.Offer.UnlockMineButton.ScreenBounds.Center;

        game.TapAt(place);
        game.TapAt(place);
        // Still one view here: the second shaft shows up during the 1.1 seconds that follow, so
        // both taps fall before it exists.
        Assert.Single(game.View.MinerControllers);
        game.Run(1.1);

        Assert.Equal(["01", "02"], game.View.MinerControllers.Select(shaft => shaft.IdText.Text));
        Assert.Equal(0, game.User.Coins);
        Assert.Null(game.Popups.CurrentPopup);
        game.Tap(game.Offer.UnlockMineButton);
        Assert.Contains(Words.Get("cant-afford-to-unlock-mine"), game.Texts(game.Popup<CantAffordPopup>()));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("travel")]
    [InlineData("reopen")]
    public void APaidShaftSurvivesLeavingDuringItsExplosion(string exit)
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1000, Planets = 2 });
        game.Tap(game.Offer.UnlockMineButton);

        if (exit == "quit")
        {
            game.Restart();
        }
        else
        {
            // "travel" visits planet 1 and comes back to 0, while "reopen" shows planet 0 again;
            // either way the old view is replaced before the delay has run its course.
            foreach (var planet in exit == "travel" ? (int[])[1, 0] : [0])
            {
                game.Flow.StartRoutine(game.Flow.ShowArea(planet, isPopupAllowed: false));
                game.Step(3);
            }
        }

        game.Run(1.5);
        // Model and view are counted separately, so a paid shaft that is lost, doubled or left
        // undrawn fails.
        Assert.Equal((2, 2), (game.Area.Mines.Count, game.View.MinerControllers.Count));
    }

    [Fact]
    public void ABarrierIsPaidForRushedByVideoAndFinishedForGold()
    {
        using var game = TestGame.Start(Saves.Running with { Shafts = 20, Gold = 0 });
        // Index 19 is the deepest of the twenty shafts, which brings the barrier beneath it into
        // reach.
        game.ScrollToShaft(19);
        game.Tap(game.Offer.BreakBarrierButton);
        refuse("cant-afford-to-open-mine");

        game.User.Coins = 1e30;
        game.Tap(game.Offer.BreakBarrierButton);
        var timer = game.Area.NewMineUnlockingTimer!;
        // Taken before any video, so that an aborted one can be shown to leave the end time alone
        // and a full one to move it by exactly 30 minutes.
        var end = timer.EndTime;
        game.RunUntil(() => game.Offer.AdsButton.Interactable);
        game.Tap(game.Offer.AdsButton);
        game.WatchVideo(toTheEnd: false);
        Assert.Equal(end, timer.EndTime);
        game.RunUntil(() => game.Offer.AdsButton.Interactable);
        game.Tap(game.Offer.AdsButton);
        game.WatchVideo();
        Assert.Equal(end.AddMinutes(-30), timer.EndTime);

        // The price is read off the button, so paying it must leave exactly zero gold.
        game.User.Gold = double.Parse(game.Offer.FinishNowButton.Text, null);
        game.Tap(game.Offer.FinishNowButton);
        Assert.Equal(0, game.User.Gold);
        // Finishing the drilling adds no shaft by itself; the unlock button must still be tapped
        // to go from 20 to 21.
        game.Tap(game.Offer.UnlockMineButton);
        game.Run(1.1);
        Assert.Equal(21, game.View.MinerControllers.Count);

        void refuse(string key)
        {
            var popup = game.Popup<CantAffordPopup>();
            Assert.Contains(Words.Get(key), game.Texts(popup));
            game.Tap(popup.OkButton);
            game.Run(0.5);
        }
    }

    [Fact]
    public void ADrillRunsOnOverARestartAndThenOffersTheShaft()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Shafts = 5, Coins = 1e6, Gold = 0 });
        game.ScrollToShaft(4);
        game.Tap(game.Offer.BreakBarrierButton);
        game.Restart();
        game.ScrollToShaft(4);

        game.Tap(game.Offer.FinishNowButton);
        Assert.Contains(Words.Get("need-more-gold"), game.Texts(game.Popup<CantAffordPopup>()));
        Assert.False(game.Offer.UnlockMineButton.Active);
        // After the refusal the drill is left to end by itself, with 90 seconds as the limit for
        // the wait.
        game.RunUntil(() => game.Offer.UnlockMineButton.Active, seconds: 90);
        Assert.False(game.Offer.FinishNowButton.IsActiveInScene);
    }

    [Fact]
    public void TheThirtiethShaftCanBeScrolledToAndBoughtAndIsTheLast()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Shafts = 29, Coins = 1e60 });
        // Scrolls with the wheel instead of the camera helper, to prove that a player can get this
        // deep: 60 notches of 0.2 seconds make 12 seconds.
        for (var notch = 0; notch < 60; notch++)
        {
            game.Wheel(-5);
            game.Run(0.2);
        }

        game.Tap(game.Offer.UnlockMineButton);
        game.Run(1.1);

        var last = game.Shaft(29);
        Assert.True(game.CanReach(last.LevelUpButton) && game.CanReach(last.AddManagerButton));
        // An offer without any text means that no thirty-first shaft is for sale.
        Assert.Empty(game.Texts(game.Offer));
    }

    [Fact]
    public void ABlowUpTakesTheShaftsFromTheDeepestUpAndGreetsThePlayerAnew()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 1e40 });
        // Keeps hold of the old list, so that its shafts can still be asked whether they are
        // destroyed while the planet blows up.
        var shafts = game.View.MinerControllers;

        game.Flow.BlowUp(0);
        game.RunUntil(() => shafts[2].IsDestroyed);
        Assert.False(shafts[1].IsDestroyed);
        // The next shaft to go must be within this band of the screen, which shows that the camera
        // follows the destruction upwards.
        Assert.InRange(shafts[1].ButtonsPosTransfor.ScreenPosition.Y, 400, 550);

        game.Popup<WelcomeNewPlanetPopup>();
        Assert.Empty(game.View.MinerControllers);
    }
}
