namespace Velmora.Foundation.Hosting;

/// <summary>The host's wall clock.</summary>
public static class Clock
{
    public static TimeProvider Provider => Ambient.Current.Time;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>A reading of the run's steady clock, which no setting of the wall clock moves.</summary>
    public static long Timestamp => Provider.GetTimestamp();

    /// <summary>The steady time since a <see cref="Timestamp"/> of this run.</summary>
    public static TimeSpan Since(long timestamp) => Provider.GetElapsedTime(timestamp);
}
