using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Save;

/// <summary>
/// Dates the save records, and the embedded backend's writes of the wallet, on one clock. Of two copies the later one
/// wins, so a new date must never look older than one that this run has made or read, even after the clock has been
/// set back.
/// </summary>
public static class RecordDates
{
    private static DateTime? latest;

    /// <summary>The present, unless that is earlier than a known record.</summary>
    public static DateTime Next()
    {
        var date = latest > Clock.UtcNow && latest < DateTime.MaxValue ? latest.Value.AddTicks(1) : Clock.UtcNow;
        Note(date);
        return date;
    }

    public static void Note(DateTime date)
    {
        if (latest is null)
        {
            Ambient.Current.OnShutdown(static () => latest = null);
        }

        latest = latest > date ? latest : date;
    }
}
