/*
 * Plays two rounds of the rocket game in one running game and photographs each stage. The first
 * round goes through the rules, waits on the fuel gauge and taps to push; the second has no such
 * tap and waits for the explosion. The booster offer is photographed before the first round and
 * again after the second, so the order of the steps decides what each picture shows.
 */
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Minigame;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>Two rounds of the rocket game: one flies, one bursts.</summary>
internal sealed class RocketShots : IShotSeries
{
    private const double PRIZE = 148_500_000;

    public void Take(Studio studio)
    {
        using var game = studio.Start(Saves.Running);
        var service = game.Get<MiniGameService>();
        studio.TakePopup<DoubleEarningPopup>(game, "rocket-0-offer");
        service.PrepareGame(PRIZE);
        var rules = game.Popup<MinigameTutorialPopup>();
        studio.Take(game, "rocket-1-rules");
        // The rules popup is closed before the gauge is looked up and watched.
        game.Tap(rules.OkButton);
        takeAtFuel(0.7f, "rocket-2-draining");
        takeAtFuel(0.08f, "rocket-3-push-zone");
        game.Tap(game.Find<MiniGameInput>());
        game.Run(1.3);
        studio.Take(game, "rocket-4-flight");
        takeResult("rocket-5-won");

        service.PrepareGame(PRIZE);
        game.WatchVideo();
        // Waits on the rocket's own state instead of a fixed time, then gives the burst half a
        // second to show.
        game.RunUntil(() => game.Find<RocketEffector>().HasExploded);
        game.Run(0.5);
        studio.Take(game, "rocket-6-burst");
        takeResult("rocket-7-lost");
        studio.TakePopup<DoubleEarningPopup>(game, "rocket-8-wait");

        // Waits until the fuel is at or below the given level, so calls must go from high to low:
        // after 0.08, a wait for 0.7 would be met at once.
        void takeAtFuel(float fuel, string name)
        {
            var gauge = game.Find<FuelGauge>();
            game.RunUntil(() => gauge.Fuel <= fuel);
            studio.Take(game, name);
        }

        // Closes the result popup as well, and the pause after the tap lets the game move on
        // before the next step.
        void takeResult(string name)
        {
            var result = game.Popup<InfoPopup>();
            studio.Take(game, name);
            game.Tap(result.OkButton);
            game.Run(0.5);
        }
    }
}
