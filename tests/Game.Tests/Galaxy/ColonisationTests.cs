/*
 * Buys a planet on the map, lets its colonisation end by waiting, by gold or by videos, and then
 * enters it. Most cases begin with buy, which returns a game with the map open and the timer
 * running, and finish with enter, which needs the map open and the timer over. Between the two,
 * speedUp opens the popup that offers gold and videos. Each caller disposes the game that buy
 * hands over.
 */
using Velmora.Economy.Ports;
using Velmora.Engine.Input;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.World.Audio;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Galaxy;

public sealed class ColonisationTests
{
    /// <summary>
    /// The zero-based id of the first planet not yet owned: the save holds planets 0 to 2 and
    /// stands on 2.
    /// </summary>
    private const int PLANET = 3;

    private static readonly SavedGame rich =
        Saves.OneShaft with { Planets = PLANET, CurrentPlanet = PLANET - 1, Coins = 3e19 };

    [Theory]
    [InlineData("on the map")]
    [InlineData("on the old planet")]
    [InlineData("with the game closed")]
    public void ABoughtPlanetCanBeEnteredAfterTheWait(string where)
    {
        using var game = buy();
        var planet = game.Map.Planets[PLANET];
        var wait = TimeSpan.FromHours(planet.Area.Config.UnlockDuration);
        Assert.Equal(rich.Coins - planet.Area.Config.UnlockPrice, game.User.Coins);
        Assert.True(planet.Spaceship.Active && !planet.BlockedObj.Active);

        // The same wait passes with the map open, on the old planet, or between closing the game
        // and starting it again.
        if (where == "on the map")
        {
            game.Pause(wait);
        }
        else if (where == "on the old planet")
        {
            game.Press(Key.Escape);
            game.Run(1);
            game.Pause(wait);
            Assert.Equal(PLANET - 1, game.Area.Id);
        }
        else
        {
            game.Restart(wait);
        }

        // A map left open has already moved on to planet 4, the next for sale, so enter has to
        // travel back to 3. In the other two cases the map must first be opened.
        if (!game.Map.Active)
        {
            game.OpenMap();
        }
        else
        {
            Assert.Equal(PLANET + 1, game.Map.CurrentPlanet.Area.Id);
        }

        enter(game);
    }

    [Fact]
    public void ExactlyThePriceIsRefusedAndTheBackKeyClosesOnlyTheRefusal()
    {
        using var game = TestGame.Start(rich);
        var map = game.OpenMap();
        // A planet costs coins, and a wallet holding exactly the price is refused. Gold behaves
        // differently when rushing, where the exact cost is enough.
        var price = game.User.Coins = map.CurrentPlanet.Area.Config.UnlockPrice;

        game.Tap(game.ButtonFor("conquer"));
        Assert.Contains(Words.Get("cant-afford-to-colonize"), game.Texts(game.Popup<CantAffordPopup>()));
        game.Press(Key.Escape);
        game.Run(0.5);

        Assert.Equal(price, game.User.Coins);
        // The button can be reached again only if the refusal is gone and the map is still there.
        Assert.True(game.CanReach(game.ButtonFor("conquer")));
    }

    [Fact]
    public void RushingTakesItsExactPriceInGoldAndLessLeadsToTheStore()
    {
        using var game = buy();
        var cost = game.Map.CurrentPlanet.Area.UnlockingTimer!.UnlockingCost;

        // One gold too few leads through the refusal to the store. The increment below then makes
        // it exactly the cost, which is accepted and leaves 0.
        game.User.Gold = cost - 1;
        game.Tap(speedUp(game).Rush.FinishButton);
        game.Tap(game.Popup<CantAffordPopup>().OkButton);
        game.Popup<StorePopup>();
        game.Press(Key.Escape);
        game.Run(0.5);

        game.User.Gold++;
        game.Tap(speedUp(game).Rush.FinishButton);
        Assert.Equal(1, fanfaresWhileClosing(game));
        Assert.Equal(0, game.User.Gold);
        enter(game);
    }

    [Fact]
    public void WholeVideosShortenTheWaitUntilThePopupClosesItself()
    {
        using var game = buy();
        var timer = game.Map.CurrentPlanet.Area.UnlockingTimer!;
        // Leaves 50 minutes, so that the second whole video has less to take off than a full step.
        game.Pause(timer.RemainingTime - TimeSpan.FromMinutes(50));
        var popup = speedUp(game);

        // A video broken off leaves the 50 minutes alone. The first whole one takes off 30 and
        // leaves 20; the next ends the wait at 0 instead of going below. The tolerance of one
        // minute absorbs the time the steps themselves take.
        foreach (var (toTheEnd, minutesLeft) in new[] { (false, 50), (true, 20), (true, 0) })
        {
            game.RunUntil(() => popup.Rush.WatchVideoButton.Interactable);
            game.Tap(popup.Rush.WatchVideoButton);
            game.WatchVideo(toTheEnd);
            Assert.Equal(minutesLeft, timer.RemainingTime.TotalMinutes, tolerance: 1);
        }

        Assert.Equal(1, fanfaresWhileClosing(game));
        enter(game);
    }

    [Fact]
    public void AVideoThatOutlastsTheColonisationChangesNothing()
    {
        using var game = buy();
        var timer = game.Map.CurrentPlanet.Area.UnlockingTimer!;
        game.Pause(timer.RemainingTime - TimeSpan.FromMinutes(1));
        var video = speedUp(game).Rush.WatchVideoButton;
        // Kept from before the video, to show that its reward does not move the end of a timer
        // that has already run out.
        var end = timer.EndTime;
        game.RunUntil(() => video.Interactable);
        game.Tap(video);

        // Moves the clock while the video is still open, so the colonisation is over before the
        // reward arrives.
        game.Host.Time.Advance(TimeSpan.FromMinutes(1));
        game.WatchVideo();

        Assert.Equal(end, timer.EndTime);
        game.RunUntil(() => game.Popups.CurrentPopup is null);
        enter(game);
    }

    private static TestGame buy()
    {
        var game = TestGame.Start(rich);
        var button = game.OpenMap().PlanetPanel.BuyButton;
        game.Tap(button);
        game.Run(0.5);
        // The button must be out of reach half a second after the purchase, so that a second tap
        // cannot pay again.
        Assert.False(game.CanReach(button));
        game.Run(1);
        return game;
    }

    private static ConquerPlanetPopup speedUp(TestGame game)
    {
        game.Tap(game.ButtonFor("speed_up"));
        return game.Popup<ConquerPlanetPopup>();
    }

    /// <summary>
    /// Allows the popup half a second to close by itself, then counts the unblocking sounds the
    /// audio manager holds at that moment. A count of 2 would mean that one colonisation was
    /// announced twice.
    /// </summary>
    private static int fanfaresWhileClosing(TestGame game)
    {
        game.RunUntil(() => game.Popups.CurrentPopup is null, seconds: 0.5);
        return AudioManager.Instance.FindAll<AudioElement>().Count(sound => sound.Sound == SoundsType.UiPlanetUnblock);
    }

    private static void enter(TestGame game)
    {
        var planet = game.Map.Planets[PLANET];
        Assert.False(planet.Spaceship.Active || planet.BlockedObj.Active);
        // The map may still be gliding to the next planet, and travelling has to begin from rest.
        game.RunUntil(() => !game.Map.AnchorInMove);
        game.TravelTo(PLANET);
        game.Tap(game.ButtonFor("go"));
        game.Run(0.5);
        Assert.Equal(PLANET, game.Area.Id);
        Assert.False(game.Map.Active);
    }
}
