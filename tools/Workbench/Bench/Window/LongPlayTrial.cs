using System.Diagnostics;
using Velmora.Foundation.Hosting;
using Velmora.TestHost;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>
/// Memory over an hour of game time with 200 planet switches and 1,000 popups. Every cache has had its fill by the
/// end of the first quarter, so that is where growth is counted from.
/// </summary>
internal sealed class LongPlayTrial : Trial
{
    private const int SWITCHES = 200;
    private const int POPUPS_A_PLANET = 5;
    private const int QUARTER = SWITCHES / 4;

    /// <summary>Well before the second quarter, which the forced collection would otherwise make look small.</summary>
    private const int FIRST_COUNT = QUARTER / 2;

    private const double SECONDS_A_PLANET = 3600.0 / SWITCHES;

    /// <summary>The megabytes by which the figures wander from run to run in a game that keeps nothing.</summary>
    private const double RESIDENT_NOISE = 3, OBJECT_NOISE = 0.5;

    protected override void Measure(Scorecard card)
    {
        using var window = new BenchWindow();
        using var game = window.Start(Tour.FullPlanet);
        window.Haste = 16;
        List<double> resident = [];
        var firstCount = 0.0;
        for (var visit = 1; visit <= SWITCHES; visit++)
        {
            play(game, visit);
            resident.Add(Memory.Megabytes(Environment.WorkingSet));
            firstCount = visit == FIRST_COUNT ? liveObjects() : firstCount;
        }

        var growth = resident[^QUARTER..].Average() - resident[QUARTER..(2 * QUARTER)].Average();
        var kept = liveObjects() - firstCount;
        using var process = Process.GetCurrentProcess();
        Memory.CheckPeak(card, "memory over an hour's play, at most", process);
        card.Check("  fourth quarter less second", $"{growth:+0.0;-0.0} MB", growth <= RESIDENT_NOISE, "no growth");
        card.Check("  live objects", $"{kept:+0.00;-0.00} MB", kept <= OBJECT_NOISE, "no growth");
    }

    private static void play(TestGame game, int visit)
    {
        var planet = visit % Saves.Full.Planets;
        game.OpenMap();
        game.Land(planet);
        for (var popup = 0; popup < POPUPS_A_PLANET; popup++)
        {
            game.OpenPopup(Tour.Popups[(visit + popup) % Tour.Popups.Count].Button(game));
            game.Run(0.5);
            game.ClosePopups();
        }

        for (var shaft = 5; shaft <= Saves.Full.Shafts; shaft += 5)
        {
            game.ScrollTo(shaft - 1);
        }

        game.RunUntil(() => GameTime.Now >= visit * SECONDS_A_PLANET);

        // The real game writes its log to the disk.
        game.Host.Log.Clear();
    }

    private static double liveObjects() => Memory.Megabytes(GC.GetTotalMemory(forceFullCollection: true));
}
