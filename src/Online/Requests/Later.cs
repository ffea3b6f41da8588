using System.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Online.Requests;

/// <summary>Answers and time-outs. They count unscaled frame time, so that a run repeats frame for frame.</summary>
public static class Later
{
    /// <summary>How long an embedded service takes to answer.</summary>
    public const double LATENCY_SECONDS = 0.05;

    /// <summary>Makes the call in a later frame, unless the returned routine is stopped first.</summary>
    public static Routine Call(double seconds, Action call) => Ambient.Current.Routines.Start(steps(seconds, call));

    /// <summary>Makes the call after <see cref="LATENCY_SECONDS"/>.</summary>
    public static void Answer(Action call) => Call(LATENCY_SECONDS, call);

    private static IEnumerator steps(double seconds, Action call)
    {
        yield return Wait.UnscaledSeconds(seconds);
        call();
    }
}
