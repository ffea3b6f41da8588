/*
 * Drives the galaxy map by drags, wheel, taps and buttons, and checks which planet it settles on
 * and which the player returns to. It also covers the planet the map remembers between visits, and
 * the video that collects the waiting income of all planets. Opening the map never changes the
 * current area in these cases, so leaving it must lead back to the planet the player came from.
 */
using System.Numerics;
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Localisation;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Galaxy;

public sealed class MapTravelTests
{
    private static readonly Vector2 openSky = new(240, 700);

    [Fact]
    public void DragsTheWheelAndTapsBringAPlanetToRestBesideItsCard()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var map = game.OpenMap();
        assertRestsAt(0);

        // Dragging down moves on to higher ids: 160 units lead from planet 0 to 2, and 600 more to
        // 4. There a wheel turn of 1 changes nothing, while -1 goes back to 3. Dragging up by 510
        // returns to 0.
        game.Drag(openSky, openSky - new Vector2(0, 160));
        assertRestsAt(2);
        game.Drag(openSky, openSky - new Vector2(0, 600), frames: 40);
        assertRestsAt(4);
        game.Wheel(1, openSky);
        assertRestsAt(4);
        game.Wheel(-1, openSky);
        assertRestsAt(3);
        game.Drag(new Vector2(240, 190), openSky, frames: 40);
        assertRestsAt(0);

        // No second of rest lies between the two taps and the drag, so they interrupt one another
        // and just the final resting place counts.
        game.Tap(map.Planets[1]);
        game.Tap(map.PlanetPanel.PlanetItems[4]);
        game.Drag(openSky, openSky - new Vector2(0, 160));
        assertRestsAt(1);
        Assert.False(game.CanReach(map.Planets[0]));

        // Gives the map a second to settle, then checks that planet and card agree. Planets 0 and
        // 1 are owned in this save and have an enter button; the later ones have a buy button.
        // Comparing the planet's width with its part on the screen shows that neither side is cut
        // off.
        void assertRestsAt(int areaId)
        {
            game.Run(1);
            var planet = map.Planets[areaId];
            var card = areaId < 2 ? map.PlanetPanel.EnterButton : map.PlanetPanel.BuyButton;
            Assert.Same(planet, map.CurrentPlanet);
            Assert.Contains(Words.Name(planet.Area.Config.Name), game.Texts(map));
            Assert.True(game.CanReach(card) && game.CanReach(planet));
            Assert.False(card.ScreenBounds.Overlaps(planet.ScreenBounds));
            Assert.Equal(planet.ScreenBounds.Width, planet.ScreenBounds.Intersection(Screen.Bounds).Width, 0.1f);
        }
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    [InlineData("return button")]
    public void LeavingTheMapReturnsToThePlanetLeftAndBuysNothing(string way)
    {
        using var game = TestGame.Start(Saves.MidGame with { CurrentPlanet = 1, HasBosses = false, Coins = 1e35 });
        // Repeated visits show that leaving does not disturb where the map opens next: on 2, the
        // planet after the current one.
        for (var visit = 0; visit < 3; visit++)
        {
            var map = game.OpenMap();
            Assert.Equal(2, map.CurrentPlanet.Area.Id);
            if (way == "back key")
            {
                game.Press(Key.Escape);
            }
            else if (way == "close button")
            {
                game.Tap(map.PlanetPanel.CloseButton);
            }
            else
            {
                game.TravelTo(1);
                game.Tap(game.ButtonFor("return"));
            }

            game.Run(1);
            Assert.False(map.Active);
            Assert.Equal(1, game.Area.Id);
        }

        Assert.Equal(1e35, game.User.Coins);
        Assert.All(game.Get<AreaService>().Areas, area => Assert.Null(area.UnlockingTimer));
        Assert.Equal(1, Preferences.GetInt("TriggerPlanet"));
    }

    /// <summary>
    /// Planets 0 and 1 are owned. Remembering 1 opens the map on 2, the planet after it; 3 is not
    /// owned and 99 does not exist, so both fall back to 0, where the player stands.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    [InlineData(99, 0)]
    public void TheFirstVisitStartsFromTheRememberedPlanetIfItIsThePlayers(int remembered, int shown)
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Set after the start but before the map is opened, since the opening is what has to read
        // it.
        Preferences.SetInt("TriggerPlanet", remembered);

        Assert.Equal(shown, game.OpenMap().CurrentPlanet.Area.Id);
        game.Press(Key.Escape);
        game.Run(1);
        Assert.Equal(0, game.Area.Id);
    }

    [Fact]
    public void CollectingFromAllPaysEveryPlanetOnceAndOnlyForAWholeVideo()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var collectAll = game.OpenMap().PlanetPanel.AdButton;
        game.Pause(TimeSpan.FromHours(1));
        var coins = game.User.Coins;

        game.RunUntil(() => collectAll.Interactable);
        game.Tap(collectAll);
        game.WatchVideo(toTheEnd: false);
        Assert.Equal(coins, game.User.Coins);

        game.RunUntil(() => collectAll.Interactable);
        // Measured just before the tap because income keeps building up. The 1% above it allows
        // for what is earned while the video runs.
        var due = waiting();
        game.Tap(collectAll);
        game.WatchVideo();
        Assert.InRange(game.User.Coins - coins, due, due * 1.01);
        // Almost nothing may be left waiting, or the same income could be collected twice.
        Assert.InRange(waiting(), 0, due * 0.001);

        double waiting() => game.Get<AreaService>().Areas.Sum(TotalExtractionService.CalculateAreaOfflineIncome);
    }

    /// <summary>
    /// Each row fails one condition: a single planet with bosses, then two planets whose lack of
    /// bosses leaves no income.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void CollectingFromAllNeedsTwoPlanetsAndSomeIncome(int planets, bool hasBosses)
    {
        using var game = TestGame.Start(Saves.Running with { Planets = planets, HasBosses = hasBosses });

        Assert.False(game.OpenMap().PlanetPanel.AdButton.Active);
    }
}
