using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>
/// Plays at a person's speed, one purchase at a time: feeds the bottleneck of the planet that pays best, saves up for
/// planets and blow-ups once they are near, calls on the planets where coins have piled up, sits through timers and
/// spends gold on the cheapest boost. Never watches a video, buys a pack or plays the rocket game.
/// </summary>
internal sealed class SensiblePlayer(Playthrough game)
{
    private const double TURN_SECONDS = 2;
    private const double LONGEST_SAVING = 600;

    // Another planet must pay this much better before it is worth the trip.
    private const double HOME_ADVANTAGE = 1.6;
    private const double SECONDS_WORTH_A_TRIP = 60;
    private const double SECONDS_WORTH_A_MEGA_BOSS = 45;

    private readonly Offers offers = new(game);

    public void Play(TimeSpan duration)
    {
        var end = game.Played + duration;
        while (game.Played < end)
        {
            takeTurn();
            game.TapIdleWorkers();
            game.Pass(TURN_SECONDS);
        }
    }

    private void takeTurn()
    {
        var open = game.OpenPlanet;
        var richest = game.OwnedPlanets.MaxBy(planet => planet.Income)!;
        if (open == richest && open.BoostMultiplier == 1 && game.CanBoost)
        {
            game.Boost();
            return;
        }

        if (game.IsLive && useMegaBosses(open))
        {
            return;
        }

        var fullest = game.OwnedPlanets.MaxBy(planet => planet.Uncollected)!;
        if (fullest != open && fullest.Uncollected > game.Income * SECONDS_WORTH_A_TRIP)
        {
            game.TravelTo(fullest);
            return;
        }

        var (planet, offer) = game.OwnedPlanets
            .Select(planet => (Planet: planet, Offer: offers.Next(planet)))
            .MinBy(each => (each.Offer?.Payback ?? double.MaxValue) / (each.Planet == open ? HOME_ADVANTAGE : 1));

        // A planet that lacks a shaft or a boss comes before any goal.
        var goal = offer?.Payback == 0 ? null : goals().MinBy(goal => goal.Price);
        var secondsToGoal = (goal?.Price - game.Coins) / game.Income;
        if (secondsToGoal < 0)
        {
            goal!.Buy();
        }
        else if (offer is null || secondsToGoal < Math.Min(offer.Payback / 2, LONGEST_SAVING))
        {
            game.TravelTo(richest);
        }
        else if (planet == open && offer.Price <= game.Coins)
        {
            offer.Buy();
        }
        else if (planet != open && game.Coins >= Math.Max(offer.Price, game.Income * SECONDS_WORTH_A_TRIP))
        {
            game.TravelTo(planet);
        }
        else if (offer.Price - game.Coins > open.Income * SECONDS_WORTH_A_TRIP)
        {
            game.TravelTo(richest);
        }
    }

    /// <summary>The next planet, and each blow-up with enough left over to rebuild to the same income.</summary>
    private IEnumerable<Offer> goals()
    {
        if (game.NextPlanet is { } next)
        {
            yield return new Offer(next.Config.UnlockPrice, 0, () => game.BuyPlanet(next));
        }

        foreach (var planet in game.OwnedPlanets)
        {
            if (planet.Mines.Count > 0 && game.Areas.NextPrestigeConfig(planet) is { } prestige)
            {
                var rebuilding = planet.Invested * planet.PrestigeConfig.Multiplier / prestige.Multiplier;
                yield return new Offer(prestige.Price + rebuilding, 0, () => game.BlowUp(planet));
            }
        }
    }

    /// <returns>Whether the turn went on starting or hiring a mega boss.</returns>
    private bool useMegaBosses(Area planet)
    {
        var hired = game.Managers.GetManagers();
        var idle = hired.FirstOrDefault(boss => boss is { Department: not null, ManagerState: Manager.State.Idle });
        if (idle is not null)
        {
            idle.Activate();
            return true;
        }

        var kind = game.Managers.GetNotStandardManagers().FirstOrDefault(kind =>
            kind.AbilityDescription(0) is UniversalMultiplierAbility && hired.All(boss => boss.Config != kind));
        var post = planet.Departments.LastOrDefault(each => each.Manager is { } led && !hired.Contains(led));
        if (kind is null || post is null
            || kind.InitialPrice > Math.Min(game.Coins, planet.Income * SECONDS_WORTH_A_MEGA_BOSS))
        {
            return false;
        }

        game.HireMegaBoss(kind, post);
        return true;
    }
}
