using System.Globalization;

namespace Velmora.Workbench.Kills;

/// <summary>How far the watched game had come at one moment. It leaves its process as a line of text.</summary>
/// <param name="Levels">Of all shafts together.</param>
internal sealed record Progress(DateTime Time, double Coins, int Levels)
{
    public static Progress? TryParse(string line) =>
        line.Split(' ') is [nameof(Progress), var time, var coins, var levels]
            ? new(new DateTime(parse<long>(time), DateTimeKind.Utc), parse<double>(coins), parse<int>(levels))
            : null;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{nameof(Progress)} {Time.Ticks} {Coins:G15} {Levels}");

    private static T parse<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
