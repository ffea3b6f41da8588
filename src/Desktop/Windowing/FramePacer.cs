using System.Diagnostics;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// Measures frames and sleeps away what is left of each. Where the monitor's refresh already holds the game back there
/// is nothing left; on a faster monitor, or with no vertical sync, this is what keeps the pace.
/// </summary>
public sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan frameStart;
    private TimeSpan due;

    /// <summary>The time since the previous frame began.</summary>
    public TimeSpan BeginFrame()
    {
        var previous = frameStart;
        frameStart = clock.Elapsed;
        return frameStart - previous;
    }

    public void WaitForNextFrame(int framesPerSecond)
    {
        // Counted from when the frame was due, so that oversleeping doesn't add up; a late frame is not made up for.
        var now = clock.Elapsed;
        due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (due > now)
        {
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        }
        else
        {
            due = now;
        }
    }
}
