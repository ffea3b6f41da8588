using System.Globalization;

namespace Velmora.Workbench.Kills;

/// <summary>A moment of the stowaway's plan, named by one of its constants; it leaves the game as a line.</summary>
internal sealed record Moment(string What, DateTime Time)
{
    public static Moment? TryParse(string line) =>
        line.Split(' ') is [nameof(Moment), var what, var ticks]
            ? new(what, new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture), DateTimeKind.Utc))
            : null;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{nameof(Moment)} {What} {Time.Ticks}");
}
