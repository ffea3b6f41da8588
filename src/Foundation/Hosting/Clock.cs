namespace Velmora.Foundation.Hosting;

/// <summary>The host's wall clock.</summary>
public static class Clock
{
    public static TimeProvider Provider => Ambient.Current.Time;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
