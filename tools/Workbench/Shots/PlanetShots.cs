/*
 * Photographs the planet screen in a series of games, each started from a save that brings about
 * one situation. Most pictures catch a moment of an animation, so the methods run the game until a
 * state is reached, often followed by a fraction of a second, and only then take the picture. Each
 * method closes its own games, so none depends on what another has done.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Animation;
using Velmora.Engine.Drawing;
using Velmora.Game.World.Effects.Decorations;
using Velmora.Game.World.Planet;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The planet screen: a new mine, the five planets, the depths, a barrier and the bosses.</summary>
internal sealed class PlanetShots : IShotSeries
{
    public void Take(Studio studio)
    {
        takeFirstShaft(studio);
        takeFlight(studio);
        takeShaftsHoldingBack(studio);
        takePlanets(studio);
        takeBarrier(studio);
        takeBosses(studio);
    }

    /// <summary>
    /// Carries the first coins by hand from shaft to lift to warehouse. Each tap waits until the
    /// section before it has coins, as there would be nothing to fetch otherwise.
    /// </summary>
    private static void takeFirstShaft(Studio studio)
    {
        using var game = studio.Start(Saves.NoShaft with { Coins = 75 });
        var view = game.Find<AreaView>();
        studio.Take(game, "planet-empty");
        game.Tap(view.BuyBehaviour.UnlockMineButton);
        game.Run(0.25);
        studio.Take(game, "planet-buying");
        game.RunUntil(() => view.IsMinerHandActive);
        studio.Take(game, "planet-first-shaft");
        game.Tap(view.MinerControllers[0].MoveButton);
        game.RunUntil(() => game.Area.Mines[0].Coins > 0);
        game.Run(0.5);
        game.Tap(view.LiftController.MoveButton);
        // Long enough for the lift to be in the middle of its work; the wait below is for the
        // coins it delivers.
        game.Run(0.4);
        studio.Take(game, "planet-tipping");
        game.RunUntil(() => game.Area.Lift.Coins > 0);
        game.Tap(view.WarehouseController.MoveButton);
        game.RunUntil(() => view.WarehouseController.Workers[0].CurrentState == Worker.State.Unloading);
        game.Run(0.4);
        studio.Take(game, "planet-delivering");
        game.RunUntil(() => view.WarehouseController.ArtSetter.Take);
        game.Run(1.7);
        studio.Take(game, "planet-take-off");
    }

    // The launch pad holds the others back, and its hint offers ten levels, while the rocket flies.
    private static void takeFlight(Studio studio)
    {
        using var game = studio.Start(Saves.Running);
        var departments = game.Get<DepartmentService>();
        // Pays for the 25 lift levels; the wallet is set anew right after.
        game.User.Coins = 1e9;
        departments.UpgradeLift(game.Area.Lift, 25);
        // The exact price of the next ten warehouse levels: from level 10, the sum for 11 to 20.
        game.User.Coins = Enumerable.Range(game.Area.Warehouse.Level + 1, 10)
            .Sum(level => departments.GetWarehouseUpgradeConfig(level, withPrestige: false).Price);
        var pad = game.Find<AreaView>().WarehouseController;
        var rocket = pad.FindAll<SpriteRenderer>().Single(art => art.Sprite?.ToString() == "World/rocket");
        // Measured while the rocket still stands, as all the heights below count from here.
        var ground = rocket.ScreenBounds.Bottom;
        game.RunUntil(() => pad.ArtSetter.Take, seconds: 30);
        // Heights above the ground in rising order, so that each wait begins below its mark.
        foreach (var (height, name) in (ReadOnlySpan<(float, string)>)[(30, "lift-off"), (150, "climb"), (300, "leaving")])
        {
            game.RunUntil(() => rocket.ScreenBounds.Bottom >= ground + height, seconds: 10);
            studio.Take(game, $"planet-flight-{name}");
        }

        // On the way back the marks fall and the comparison turns round, so the descent is awaited
        // only once End is set.
        game.RunUntil(() => pad.ArtSetter.End, seconds: 10);
        foreach (var (height, name) in (ReadOnlySpan<(float, string)>)[(250, "return"), (100, "descent"), (10, "landing")])
        {
            game.RunUntil(() => rocket.ScreenBounds.Bottom <= ground + height, seconds: 10);
            studio.Take(game, $"planet-flight-{name}");
        }
    }

    // The shafts are the slowest section, and the wallet pays for a level of one.
    private static void takeShaftsHoldingBack(Studio studio)
    {
        using var game = studio.Start(Saves.Running);
        var departments = game.Get<DepartmentService>();
        game.User.Coins = 1e9;
        departments.UpgradeLift(game.Area.Lift, 30);
        departments.UpgradeWarehouse(game.Area.Warehouse, 30);
        // Replaces what the upgrades left over, so that the picture doesn't depend on their price.
        game.User.Coins = 5000;
        game.Run(2);
        studio.Take(game, "planet-shafts-slowest");
    }

    private static void takePlanets(Studio studio)
    {
        for (var planet = 0; planet < Saves.Full.Planets; planet++)
        {
            // Later planets are further developed: planet 0 has level 30 and 2 shafts, planet 3
            // has level 360 and 23.
            var save = Saves.Full with { Level = 30 + (110 * planet), Shafts = 2 + (7 * planet) };
            using var game = studio.Start(save with { CurrentPlanet = planet });
            var worm = game.Find<GiantWurmController>().FindAll<Rig>().First();
            // The worm is not always active, so the picture waits up to a minute for it.
            game.RunUntil(() => worm.Active, seconds: 60);
            // A different delay per planet catches the worm at different points of its movement.
            game.Run(2 + planet);
            studio.Take(game, $"planet-{planet}");
            // Planet 0 has only two shafts here, so it gets no picture of the depths.
            if (planet > 0)
            {
                // Shafts are counted from 0, hence the last is one less than their number.
                scroll(game, toShaft: save.Shafts - 1);
                studio.Take(game, $"planet-{planet}-deep");
            }
        }
    }

    private static void takeBarrier(Studio studio)
    {
        using var game = studio.Start(Saves.Running with { Shafts = 20, Level = 200, Coins = 1e19 });
        scroll(game, toShaft: 19);
        game.Run(4);
        studio.Take(game, "planet-barrier");
        game.Tap(game.Find<BuyBehaviour>().BreakBarrierButton);
        game.Run(3);
        studio.Take(game, "planet-drilling");
    }

    private static void takeBosses(Studio studio)
    {
        var save = Saves.Running with { Shafts = 4, Level = 70, Coins = 1e6, Adjust = hireMegaBosses };
        using var game = studio.Start(save);
        var shop = game.Get<ShopService>();
        foreach (var multiplier in (int[])[2, 10])
        {
            var boost = game.Get<GameConfig>().BoostConfigs.First(kind => kind.Multiplier == multiplier);
            // Activating takes a boost from the inventory, so one of each kind is put there first.
            game.User.Inventory.Boosts[boost.Id] = 1;
            shop.ActivateBoost(boost.Id, 1);
        }

        var (lift, shafts) = (game.Area.Lift, game.Area.Mines);
        // This boss starts alone and is awaited until he relaxes. The lift's and the first shaft's
        // start after that, so one picture shows bosses at work and at rest.
        shafts[1].Manager!.Activate();
        game.RunUntil(() => shafts[1].Manager!.ManagerState == Manager.State.Relaxing, seconds: 900);
        lift.Manager!.Activate();
        shafts[0].Manager!.Activate();
        game.Run(5);
        studio.Take(game, "planet-bosses");
    }

    private static void hireMegaBosses(SandboxEconomy economy)
    {
        // Paired in this order with the bosses that are not standard; Zip ends with the shorter
        // list.
        Department[] departments = [economy.Area.Lift, economy.Area.Warehouse, .. economy.Area.Mines];
        var (coins, gold) = (economy.User.Coins, economy.User.Gold);
        foreach (var (department, boss) in departments.Zip(economy.Managers.GetNotStandardManagers()))
        {
            // Filled up before each purchase, so that no price can stop it. The save's own amounts
            // are put back after the loop.
            economy.User.Coins = economy.User.Gold = double.MaxValue;
            department.SetManager(economy.Managers.BuyManager(boss.Id));
        }

        (economy.User.Coins, economy.User.Gold) = (coins, gold);
    }

    private static void scroll(TestGame game, int toShaft)
    {
        game.Flow.CameraManager.MoveToPosition(game.Find<AreaView>().MineOffset * toShaft);
        // Gives the camera time to arrive before the caller goes on.
        game.Run(0.6);
    }
}
