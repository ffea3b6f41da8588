/*
 * Times two parts of the economy and reports them on a scorecard: loading the config tables, and
 * ticking a planet bought out to its limits. The tick run first fills the planet through a
 * Playthrough, then steps it frame by frame, adding up time and allocated bytes once the warm-up
 * is over. Bosses are restarted along the way so that their work stays part of the load.
 */
using System.Diagnostics;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Sandbox;
using Velmora.Workbench.Balance.Pacing;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench;

/// <summary>The time to read every table, and the cost of ticking a planet that has everything.</summary>
internal sealed class EconomyBench : IBenchSection
{
    /// <summary>
    /// The limit is also spelled out in the text given to the scorecard, so change both together.
    /// </summary>
    private const double LOAD_BUDGET_MILLISECONDS = 300;
    private const double TICK_BUDGET_MICROSECONDS = 50;
    private const int WARM_UP_FRAMES = 60 * 60;

    // Long enough for every boss to work, rest and be started again.
    private const int MEASURED_FRAMES = 20 * 60 * 60;

    public string Name => "economy";

    public void Measure(Scorecard card)
    {
        // First, while the code is as cold as it is when the game starts.
        measureLoading(card);
        measureTicks(card);
    }

    private static void measureLoading(Scorecard card)
    {
        // The sandbox and the loader's own start-up come before the clock starts and are not
        // counted.
        using var host = new SandboxHost();
        var config = GameConfigLoader.Load();
        var start = Stopwatch.GetTimestamp();
        config.LoadAll();
        foreach (var area in config.Areas)
        {
            area.LoadAll();
        }

        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        card.Check("loading all tables", $"{time:F0} ms", time <= LOAD_BUDGET_MILLISECONDS, "at most 300 ms");
    }

    private static void measureTicks(Scorecard card)
    {
        using var game = new Playthrough();
        var planet = fill(game);
        var (timestamps, bytes) = (0L, 0L);
        // Frames below zero run the same work unmeasured, so one-time costs such as compilation
        // fall outside the sums.
        for (var frame = -WARM_UP_FRAMES; frame < MEASURED_FRAMES; frame++)
        {
            game.Host.Step();
            // Wakes at most one idle boss a frame, ahead of the readings, so its activation is not
            // charged to the tick.
            planet.ManagerContainer.Find(boss => boss.ManagerState == Manager.State.Idle)?.Activate();
            // The clock is read last here and first after the tick, which keeps the allocation
            // queries out of the measured time.
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Areas.Tick(SandboxHost.FrameTime);
            if (frame >= 0)
            {
                timestamps += Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }

        // The sum holds raw stopwatch ticks, so it is converted as an interval starting at 0; 3.6
        // seconds over 72,000 frames is a mean of 50 us.
        var time = Stopwatch.GetElapsedTime(0, timestamps).TotalMicroseconds / MEASURED_FRAMES;
        var workers = planet.Mines.Sum(mine => mine.Workers.Count)
            + planet.Lift.Workers.Count
            + planet.Warehouse.Workers.Count;
        card.Note("shafts, workers, bosses", $"{planet.Mines.Count}, {workers}, {planet.ManagerContainer.Count}");
        card.Check("mean tick of a full planet", $"{time:F1} us", time <= TICK_BUDGET_MICROSECONDS, "at most 50 us");
        card.Check($"allocated in {MEASURED_FRAMES} ticks", $"{bytes} bytes", bytes == 0, "nothing");
    }

    /// <summary>Buys every shaft, level and boss of the first planet.</summary>
    private static Area fill(Playthrough game)
    {
        var planet = game.OpenPlanet;
        // Far more than the purchases need, so that price does not stop the filling.
        game.User.Coins = 1e100;
        while (planet.Mines.Count < planet.Config.MineCount)
        {
            game.Areas.AddNewMineToArea(planet.Id);
        }

        var megaBosses = new Queue<ManagerConfig>(game.Managers.GetNotStandardManagers());
        // Mega bosses go to the departments at the end of the list until the kinds run out, and
        // foremen take the rest: with 2 kinds and 5 departments, the last two get mega bosses.
        foreach (var department in planet.Departments.Reverse())
        {
            game.Upgrade(department, department.LevelsLeft);
            if (megaBosses.TryDequeue(out var kind))
            {
                game.HireMegaBoss(kind, department);
            }
            else
            {
                game.HireForeman(department);
            }
        }

        return planet;
    }
}
