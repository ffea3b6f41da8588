/*
 * Starts three timers on a running game, for a new shaft, a boss upgrade and a colonised planet,
 * then interrupts the game by a pause, a change of planet or a restart. Afterwards each timer must
 * have one scheduled notification that fires when it ends, and clearing it by the timer's id must
 * remove it.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Foundation.Timers;
using Velmora.Game.Tests.Planet;
using Velmora.Online.Notifications;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Flow;

public sealed class TimerNotificationTests
{
    /// <summary>
    /// A zero-based id: ids 0 to 2 are owned, so PLANET + 1 is the next planet to buy.
    /// </summary>
    private const int PLANET = 2;

    // Planet 2 stands at its special shaft and has a boss who can grow; planet 3 is for sale.
    private static readonly SavedGame save = Saves.Running with
    {
        Planets = PLANET + 1,
        CurrentPlanet = PLANET,
        Shafts = 20,
        Coins = 1e30,
        Adjust = economy => economy.GiveBoss(1, economy.Area.Lift),
    };

    [Theory]
    [InlineData("resume")]
    [InlineData("change of planet")]
    [InlineData("restart")]
    public void EveryRunningTimerStaysAnnouncedOnceAndCanBeCancelled(string occasion)
    {
        using var game = TestGame.Start(save);
        game.ScrollToShaft(19);
        game.Tap(game.Offer.BreakBarrierButton);
        game.Get<ManagerService>().UpgradeManager(game.Area.Lift.Manager!);
        game.Tap(game.OpenMap().PlanetPanel.BuyButton);
        game.Run(1.5);

        // Back on the planet the notifications have been cleared once already.
        game.Press(Key.Escape);
        game.Run(1);
        if (occasion == "resume")
        {
            game.Pause(TimeSpan.FromMinutes(1));
        }
        else if (occasion == "change of planet")
        {
            // Leaves for planet 0 and comes back, because the checks below need PLANET to be the
            // current area again.
            foreach (var planet in (int[])[0, PLANET])
            {
                game.Flow.StartRoutine(game.Flow.ShowArea(planet, isPopupAllowed: false));
                game.Run(1);
            }
        }
        else
        {
            game.Restart();
        }

        // Looked up after the interruption, so that the timers belong to the game now running,
        // even after a restart.
        var areas = game.Get<AreaService>();
        var (planet2, planet3) = (areas.GetArea(PLANET)!, areas.GetArea(PLANET + 1)!);
        (Timer? Timer, string Title)[] announced =
        [
            (planet2.NewMineUnlockingTimer, "FINISHED"),
            (planet2.Lift.Manager!.UpgradeTimer, "BOSS UPGRADED"),
            (planet3.UnlockingTimer, "PLANET COLONIZED"),
        ];
        var centre = game.Get<EmbeddedNotificationCentre>();
        foreach (var (timer, title) in announced)
        {
            Assert.Equal(PLANET, game.Area.Id);
            Assert.True(timer is { Expired: false });
            // Assert.Single fails on a missing notification as well as on a duplicate, and hands
            // back the one found.
            Assert.Equal(timer.EndTime, Assert.Single(centre.Scheduled, next => next.Title == title).FireTime);

            game.Get<IPushNotificationService>().ClearNotificationWithId(timer.GetNotificationId());
            Assert.DoesNotContain(centre.Scheduled, next => next.Title == title);
        }
    }
}
