namespace Velmora.Foundation.Hosting;

/// <summary>Time as the frames count it, in seconds. It stands still while the game is paused.</summary>
public static class GameTime
{
    /// <summary>How fast scaled time runs: 1 is normal, 0 freezes it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the game started.</summary>
    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>Begins the next frame. Only the frame loop calls this.</summary>
    public static void Advance(TimeSpan elapsed)
    {
        Frame++;
        UnscaledDelta = (float)elapsed.TotalSeconds;
        Delta = UnscaledDelta * Scale;
        UnscaledNow += elapsed.TotalSeconds;
        Now += elapsed.TotalSeconds * Scale;
    }

    internal static void Reset()
    {
        Scale = 1;
        Delta = UnscaledDelta = 0;
        Now = UnscaledNow = 0;
        Frame = 0;
    }
}
