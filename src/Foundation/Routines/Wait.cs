namespace Velmora.Foundation.Routines;

/// <summary>
/// What routines wait for. A routine may also yield null (the next frame), another routine's handle, a nested
/// enumerator or any <see cref="Waitable"/>.
/// </summary>
public static class Wait
{
    /// <summary>Scaled game time; always at least until the next frame. May be yielded again and again.</summary>
    public static Delay Seconds(double seconds) => new(seconds, IsScaled: true);

    /// <summary>Like <see cref="Seconds"/>, whatever the time scale.</summary>
    public static Delay UnscaledSeconds(double seconds) => new(seconds, IsScaled: false);

    public static Waitable Until(Func<bool> condition) => new Poll(condition, waitWhile: false);

    public static Waitable While(Func<bool> condition) => new Poll(condition, waitWhile: true);

    private sealed class Poll(Func<bool> condition, bool waitWhile) : Waitable
    {
        public override bool keepWaiting => condition() == waitWhile;
    }
}

/// <summary>A length of game time, counted from the moment it is yielded.</summary>
public sealed record Delay(double Seconds, bool IsScaled);
