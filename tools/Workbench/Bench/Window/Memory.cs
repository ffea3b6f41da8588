using System.Diagnostics;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>The budget for all that a process holds, its libraries and the graphics driver included.</summary>
internal static class Memory
{
    public static double Megabytes(long bytes) => bytes / (double)(1 << 20);

    public static void CheckPeak(Scorecard card, string what, Process process)
    {
        var peak = Megabytes(process.PeakWorkingSet64);
        card.Check(what, $"{peak:F0} MB", peak < 300, "under 300 MB");
    }
}
