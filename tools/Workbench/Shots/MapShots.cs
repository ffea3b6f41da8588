/*
 * Photographs the galaxy map and the popups about planets in two separate games. The first follows
 * one purchase from too few coins to the landed colony and ends with a drag; the second shows a
 * rich player with five planets. Values are changed while the map is open, and a frame must pass
 * before each picture for the change to show.
 */
using System.Numerics;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The galaxy map, a colonisation and the blow-up popups.</summary>
internal sealed class MapShots : IShotSeries
{
    public void Take(Studio studio)
    {
        takeColonisation(studio);
        takeEmpire(studio);
    }

    private static void takeColonisation(Studio studio)
    {
        using var game = studio.Start(Saves.Running with { Coins = 25_000, PrestigeLevel = 1 });
        var map = game.OpenMap();
        var wallet = game.Get<UserData>();
        wallet.Coins = 9_000;
        game.Step();
        studio.Take(game, "map-short");
        wallet.Coins = 25_000;
        game.Step();
        studio.Take(game, "map-for-sale");
        game.Tap(map.PlanetPanel.BuyButton);
        game.Run(0.3);
        studio.Take(game, "map-landing");
        game.Run(15);
        studio.Take(game, "map-colonising");
        studio.TakePopup<ConquerPlanetPopup>(game, "conquer-planet", new BlowUpDetailsData(1));
        game.TravelTo(0);
        studio.Take(game, "map-home");

        // The press is not released, so the picture shows the map held 28 units from where it was.
        // This comes last because the finger stays down.
        game.Stage.Input.Press(new Vector2(120, 560));
        game.Step();
        game.Stage.Input.Move(new Vector2(120, 532));
        game.Run(0.5);
        studio.Take(game, "map-dragged");
    }

    private static void takeEmpire(Studio studio)
    {
        using var game = studio.Start(Saves.MidGame with { Planets = 5, PrestigeLevel = 4, Coins = 3.2e24 });
        // Sets planet 1 apart from the others, which keep the save's prestige level.
        game.Get<AreaService>().UpgradeAreaPrestigeLevel(1);
        studio.TakePopup<BlowUpPopup>(game, "blow-up-list");
        studio.TakePopup<BlowUpDetailsPopup>(game, "blow-up-details", new BlowUpDetailsData(0, 5));
        studio.TakePopup<BlowUpConfirmPopup>(game, "blow-up-confirm", new BlowUpDetailsData(3, 5));
        game.OpenMap();
        // Five planets have ids 0 to 4, so this takes the last three.
        for (var areaId = 2; areaId < 5; areaId++)
        {
            game.TravelTo(areaId);
            studio.Take(game, $"map-planet-{areaId}");
        }
    }
}
