using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>What one frame cost, in milliseconds and bytes.</summary>
/// <param name="Whole">From the input until the driver has finished the picture.</param>
/// <param name="Undrawn">The step and the layout.</param>
/// <param name="Garbage">Of the whole frame.</param>
internal readonly record struct FrameCost(double Whole, double Undrawn = 0, long Garbage = 0, long UndrawnGarbage = 0);

/// <summary>The frames of one scene.</summary>
internal sealed class FrameCosts : List<FrameCost>
{
    private const double BUDGET_MILLISECONDS = 16.7;

    public double Mean => this.Average(frame => frame.Whole);

    public double Worst => this.Max(frame => frame.Whole);

    public double Percentile99 =>
        this.Select(frame => frame.Whole).Order().ElementAt((int)Math.Ceiling(Count * 0.99) - 1);

    public FormattableString Summary => $"{Percentile99:F1} ms (mean {Mean:F1})";

    public void CheckPace(Scorecard card, string scene) =>
        card.Check($"{scene}, 99th percentile", Summary, Percentile99 <= BUDGET_MILLISECONDS, "at most 16.7 ms");
}
