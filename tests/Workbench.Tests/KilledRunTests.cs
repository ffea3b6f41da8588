using Velmora.Workbench.Kills;

namespace Velmora.Workbench.Tests;

/// <summary>The kill test's judgement of a restart, on runs told as the stowaway tells them.</summary>
public sealed class KilledRunTests
{
    private const double ALLOWED_SECONDS = 2;
    private static readonly DateTime start = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// 150,000 coins and 77 gold; the first planet is blown up for 100,000 coins and 25 gold at 1 s, and the run is
    /// killed at 1.1 s. The wallet's changes are told as they are made, before the planet is replaced.
    /// </summary>
    private static readonly KilledRun blowUp = new(
        Plan.BlowUp,
        [
            at(0, 150_000, 77, open: 0, (0, 12, 0)),
            at(1, 50_000, 77, open: 0, (0, 12, 1)),
            at(1, 50_000, 102, open: 0, (0, 12, 1)),
            at(1, 50_000, 102, open: 0, (1, 0, 1)),
        ],
        [new Moment(Stowaway.BLOWN_UP, start.AddSeconds(1))],
        start.AddSeconds(1.1));

    /// <summary>
    /// 64 levels bought on the first planet for 600,000 coins at 1 s, the planet left at once and the second one
    /// entered at 1.5 s; killed at 1.6 s.
    /// </summary>
    private static readonly KilledRun travel = new(
        Plan.Travel,
        [
            at(0, 1_000_000, 77, open: 0, (0, 20, 0), (0, 5, -60)),
            at(1, 400_000, 77, open: 0, (0, 84, 1), (0, 5, -60)),
            at(1, 400_000, 77, open: -1, (0, 84, 1), (0, 5, -60)),
            at(1.5, 400_000, 77, open: 1, (0, 84, 1), (0, 5, 1.5)),
        ],
        [new Moment(Stowaway.LEFT, start.AddSeconds(1)), new Moment(Stowaway.LANDED, start.AddSeconds(1.5))],
        start.AddSeconds(1.6));

    private static readonly Dictionary<string, (KilledRun Run, Progress Next, bool IsCreated, bool IsLost)> restarts =
        new()
        {
            ["blown up, with the price back and without the reward"] =
                (blowUp, at(2, 150_047, 77, open: 0, (1, 0, 1)), true, false),
            ["blown up, with the price paid and the reward"] =
                (blowUp, at(2, 50_000, 102, open: 0, (1, 0, 1)), false, false),
            ["as before the blow-up"] = (blowUp, at(2, 150_000, 77, open: 0, (0, 12, 0)), false, false),
            ["with the reward alone"] = (blowUp, at(2, 150_000, 102, open: 0, (0, 12, 0)), true, false),
            ["blown up and keeping its shafts"] = (blowUp, at(2, 150_000, 77, open: 0, (1, 12, 1)), true, false),
            ["back on the planet left, with the levels and the coins they cost"] =
                (travel, at(2, 1_000_000, 77, open: 0, (0, 84, 1), (0, 5, -60)), true, false),
            ["on the planet entered"] = (travel, at(2, 400_000, 77, open: 1, (0, 84, 1), (0, 5, 1.5)), false, false),
            ["as before the purchase"] = (travel, at(2, 1_000_000, 77, open: 0, (0, 20, 0), (0, 5, -60)), false, false),
            ["with the levels paid for and gone"] =
                (travel, at(2, 400_000, 77, open: 0, (0, 20, 0), (0, 5, -60)), false, true),
        };

    public static TheoryData<string> Restarts => [.. restarts.Keys];

    [Theory]
    [MemberData(nameof(Restarts))]
    public void ARestartHoldsNoMoreAndNoLessThanSomeMomentOfTheLastTwoSeconds(string restart)
    {
        var (run, next, isCreated, isLost) = restarts[restart];

        Assert.Equal(isCreated, run.HasCreated(next, ALLOWED_SECONDS));
        Assert.Equal(isLost, run.HasLost(next, ALLOWED_SECONDS));
    }

    [Fact]
    public void WhatWasHeldLongerAgoThanTheAllowanceCountsAsLost()
    {
        var late = blowUp with { KilledAt = start.AddSeconds(3.5) };

        Assert.True(late.HasLost(at(0, 150_000, 77, open: 0, (0, 12, 0)), ALLOWED_SECONDS));
        Assert.Equal(2.5, late.SecondsLost(at(0, 150_000, 77, open: 0, (0, 12, 0)), p => p.Upgrades), precision: 9);
    }

    [Fact]
    public void TimeAwayIsOwedUpToTheKillOnTheOpenPlanetAndUpToItsCloseOnTheOthers()
    {
        Assert.Equal(0.1, travel.SecondsAwayCreated(at(2, 400_000, 77, 1, (0, 84, 1), (0, 5, 1.5))), precision: 9);

        // Killed during a frame of 2 s: a close then would have paid only up to the frame before.
        var inLongFrame = travel with { KilledAt = start.AddSeconds(3.5) };
        Assert.Equal(0.2, inLongFrame.SecondsAwayCreated(at(4, 400_000, 77, 1, (0, 84, 1), (0, 5, 1.5))), precision: 9);

        // The planet left comes back paid up to 5 s before it was left: those 5 s are paid again.
        Assert.Equal(5, travel.SecondsAwayCreated(at(2, 400_000, 77, 1, (0, 84, -4), (0, 5, 1.6))), precision: 9);

        // A planet that has just been blown up has never been paid, and pays nothing for the time before.
        Assert.Equal(0, blowUp.SecondsAwayCreated(at(2, 50_000, 102, 0, (1, 0, double.NaN))));
    }

    /// <param name="planets">Each one's prestige, upgrades and the second it is paid up to; NaN for never.</param>
    private static Progress at(
        double second, double coins, double gold, int open, params (int Prestige, int Upgrades, double Paid)[] planets)
    {
        var standings = planets.Select(planet => new PlanetProgress(
            planet.Prestige,
            planet.Upgrades,
            double.IsNaN(planet.Paid) ? DateTime.MinValue : start.AddSeconds(planet.Paid)));
        return new(start.AddSeconds(second), coins, gold, Boosts: 0, open, [.. standings]);
    }
}
