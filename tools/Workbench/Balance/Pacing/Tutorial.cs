using Velmora.Economy.Model;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>The purchases and waits that the tutorial leads a new player through, up to the first boost.</summary>
internal sealed class Tutorial(Playthrough game)
{
    private const double STARTING_COINS = 75;
    private const double SECOND_SHAFT_COINS = 44;
    private const double READING_SECONDS = 3;
    private const double PAUSE_BEFORE_STORE = 10;

    // A step that takes longer than this will never end; the targets then report the miss.
    private const double PATIENCE = 600;

    /// <returns>The seconds of the first loader's trip.</returns>
    public double Play()
    {
        var planet = game.OpenPlanet;
        game.User.Coins = STARTING_COINS;
        follow(game.BuyShaft);
        var shaft = planet.Mines[0];
        watchTrip(shaft, shaft.Workers[0]);
        watchTrip(planet.Lift, planet.Lift.Workers[0]);
        var loaderTrip = watchTrip(planet.Warehouse, planet.Warehouse.Workers[0]);

        hireBoss(shaft);
        follow(() => game.Upgrade(shaft, 1), taps: 3);
        hireBoss(planet.Lift);
        hireBoss(planet.Warehouse);
        earn(SECOND_SHAFT_COINS);
        follow(game.BuyShaft);
        game.Pass(PAUSE_BEFORE_STORE);
        follow(game.Boost, taps: 6);
        return loaderTrip;
    }

    private void follow(Action purchase, int taps = 1)
    {
        game.Pass(READING_SECONDS * taps);
        purchase();
    }

    private double watchTrip(Department department, Worker worker)
    {
        follow(department.StartJob);
        var start = game.Played;
        do
        {
            game.Pass(0.1);
        }
        while (worker.CurrentState != Worker.State.Idle);
        return (game.Played - start).TotalSeconds;
    }

    private void hireBoss(Department department)
    {
        earn(game.ForemanPrice(department));
        follow(() => game.HireForeman(department), taps: 2);
    }

    private void earn(double coins)
    {
        while (game.Coins < coins && game.Played.TotalSeconds < PATIENCE)
        {
            game.TapIdleWorkers();
            game.Pass(READING_SECONDS);
        }
    }
}
