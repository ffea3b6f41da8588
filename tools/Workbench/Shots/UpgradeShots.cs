/*
 * Photographs the level-up popups in a series of games, each disposed before the next starts. The
 * first two games use saves that differ in wealth and progress, and set the stored multiplier
 * before opening each popup. The loop then starts one game per planet for the shaft's popup.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>
/// The three level-up popups: affordable, too dear, under a boss's ability and at the top; and the shaft's on every
/// planet, with that planet's ore.
/// </summary>
internal sealed class UpgradeShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using (var game = studio.Start(Saves.Running with { Level = 37, Coins = 12_345_678 }))
        {
            Preferences.SetInt("multiplier", 1);
            studio.TakePopup<UpgradeMinePopup>(game, "upgrade-shaft", new UpgradePopupData(game.Area.Mines[0]));
            Preferences.SetInt("multiplier", 2);
            studio.TakePopup<UpgradeElevatorPopup>(game, "upgrade-elevator", new UpgradePopupData(game.Area.Lift));
        }

        // The save gives the warehouse its boss, which the activation below depends on.
        using (var game = studio.Start(Saves.Full with { Adjust = e => e.GiveBoss(5, e.Area.Warehouse) }))
        {
            game.Area.Warehouse.Manager!.Activate();
            Preferences.SetInt("multiplier", 3);
            var pad = new UpgradePopupData(game.Area.Warehouse);
            studio.TakePopup<UpgradeLaunchingPadPopup>(game, "upgrade-launch-pad", pad);
            // Asks for the largest possible number of levels, so the lift's next picture shows it
            // after that upgrade.
            game.Get<DepartmentService>().UpgradeLift(game.Area.Lift, int.MaxValue);
            studio.TakePopup<UpgradeElevatorPopup>(game, "upgrade-top-level", new UpgradePopupData(game.Area.Lift));
        }

        // Starts at 1, so planet 0 gets no picture here. The current planet is the last one owned:
        // for planet 2 the save has Planets = 3 and CurrentPlanet = 2.
        for (var planet = 1; planet < Saves.Full.Planets; planet++)
        {
            using var game = studio.Start(Saves.Running with { Planets = planet + 1, CurrentPlanet = planet });
            var shaft = new UpgradePopupData(game.Area.Mines[0]);
            studio.TakePopup<UpgradeMinePopup>(game, $"upgrade-shaft-planet-{planet}", shaft);
        }
    }
}
