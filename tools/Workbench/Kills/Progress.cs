using System.Globalization;

namespace Velmora.Workbench.Kills;

/// <summary>How far the watched game had come at one moment. It leaves its process as a line of text.</summary>
/// <param name="Levels">Of all shafts together.</param>
/// <param name="Boosts">Bought and not yet used.</param>
/// <param name="PaidUntil">The open planet's exit date: up to when its income has been paid.</param>
internal sealed record Progress(DateTime Time, double Coins, double Gold, int Levels, int Boosts, DateTime PaidUntil)
{
    // Amounts go through 15 digits on their way to a file, and may come back a hair larger.
    private const double ROUNDING = 1e-12;

    public static Progress? TryParse(string line) =>
        line.Split(' ') is [nameof(Progress), var time, var coins, var gold, var levels, var boosts, var paidUntil]
            ? new(
                dateOf(time), parse<double>(coins), parse<double>(gold), parse<int>(levels), parse<int>(boosts),
                dateOf(paidUntil))
            : null;

    /// <summary>Whether this holds nothing that the other lacks.</summary>
    public bool IsWithin(Progress other) =>
        Coins <= other.Coins * (1 + ROUNDING) && Gold <= other.Gold * (1 + ROUNDING)
        && Levels <= other.Levels && Boosts <= other.Boosts;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{nameof(Progress)} {Time.Ticks} {Coins:G15} {Gold:G15} {Levels} {Boosts} {PaidUntil.Ticks}");

    private static DateTime dateOf(string ticks) => new(parse<long>(ticks), DateTimeKind.Utc);

    private static T parse<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
