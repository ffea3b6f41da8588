using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>The full planet on four times the pixels. It has no budget of its own.</summary>
internal sealed class LargeWindowTrial : Trial
{
    public override string? Display => Environment.GetEnvironmentVariable("TALL_DISPLAY") ?? base.Display;

    protected override void Measure(Scorecard card)
    {
        using var window = new BenchWindow(zoom: 2);
        using var game = window.Start(Tour.FullPlanet);
        game.Run(4);
        card.Note("large window", window.Description);
        card.Note("  full planet, 99th percentile", window.Record([], () => game.Run(6)).Summary);
    }
}
