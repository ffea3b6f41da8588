using Velmora.Workbench.Riders;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>Measurements that take over the published game's process before the game itself has started.</summary>
internal abstract class Trial : IRider
{
    /// <summary>The display that its window is to open on.</summary>
    public virtual string? Display => Environment.GetEnvironmentVariable("DISPLAY");

    public void Board()
    {
        Measure(new Scorecard(Console.Out));
        Environment.Exit(0);
    }

    protected abstract void Measure(Scorecard card);
}
