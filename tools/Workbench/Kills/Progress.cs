using System.Globalization;

namespace Velmora.Workbench.Kills;

/// <summary>How far the watched game had come at one moment. It leaves its process as a line of text.</summary>
/// <param name="Boosts">Bought and not yet used.</param>
/// <param name="OpenPlanet">The id of the planet on screen, or -1 on the map and between two planets.</param>
/// <param name="Planets">Every planet of the game, owned or not, in the order of their ids.</param>
internal sealed record Progress(
    DateTime Time, double Coins, double Gold, int Boosts, int OpenPlanet, IReadOnlyList<PlanetProgress> Planets)
{
    /// <summary>
    /// How often the open planet's exit date is told at least, while frames come: it moves with every frame, but a
    /// line for each would be too many.
    /// </summary>
    public static readonly TimeSpan PaidUntilStep = TimeSpan.FromSeconds(0.2);

    // Amounts go through 15 digits on their way to a file, and may come back a hair larger.
    private const double ROUNDING = 1e-12;

    /// <summary>The open planet's exit date; the earliest date on the map.</summary>
    public DateTime OpenPlanetPaidUntil => OpenPlanet >= 0 ? Planets[OpenPlanet].PaidUntil : DateTime.MinValue;

    /// <summary>Of all planets together, counted as <see cref="PlanetProgress.Rank"/>.</summary>
    public long Upgrades => Planets.Sum(planet => planet.Rank);

    public static Progress? TryParse(string line) =>
        line.Split(' ') is [nameof(Progress), var time, var coins, var gold, var boosts, var open, .. var planets]
            ? new(
                dateOf(time), parse<double>(coins), parse<double>(gold), parse<int>(boosts), parse<int>(open),
                [.. planets.Select(planetOf)])
            : null;

    /// <summary>Whether this holds nothing that the other lacks.</summary>
    public bool IsWithin(Progress other) =>
        Coins <= other.Coins * (1 + ROUNDING) && Gold <= other.Gold * (1 + ROUNDING) && Boosts <= other.Boosts
        && Planets.Count == other.Planets.Count
        && Planets.Zip(other.Planets).All(pair => pair.First.IsWithin(pair.Second));

    /// <summary>For a person: the wallet, the open planet, and each planet's prestige level and upgrades.</summary>
    public string Describe()
    {
        var planets = string.Join(' ', Planets.Select(planet => $"{planet.Prestige}:{planet.Upgrades}"));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Coins:G15} coins, {Gold:G15} gold, {Boosts} boosts, on {OpenPlanet}; planets {planets}");
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{nameof(Progress)} {Time.Ticks} {Coins:G15} {Gold:G15} {Boosts} {OpenPlanet} {string.Join(' ', Planets)}");

    private static PlanetProgress planetOf(string text) =>
        text.Split(':') is [var prestige, var upgrades, var paidUntil]
            ? new(parse<int>(prestige), parse<int>(upgrades), dateOf(paidUntil))
            : throw new FormatException($"\"{text}\" is no planet's progress.");

    private static DateTime dateOf(string ticks) => new(parse<long>(ticks), DateTimeKind.Utc);

    private static T parse<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>One planet's part of a <see cref="Progress"/>.</summary>
/// <param name="Upgrades">Its shafts and all their levels: every purchase of a shaft or a level adds to it.</param>
/// <param name="PaidUntil">Its exit date: up to when its income has been paid.</param>
internal sealed record PlanetProgress(int Prestige, int Upgrades, DateTime PaidUntil)
{
    // More than a planet's shafts and levels can ever add up to, so that a blow-up always counts as a step forward.
    private const long UPGRADES_PER_PRESTIGE = 1 << 20;

    /// <summary>
    /// How far the planet has come: a blow-up raises the prestige and takes the shafts, and is worth more than they.
    /// </summary>
    public long Rank => (Prestige * UPGRADES_PER_PRESTIGE) + Upgrades;

    /// <summary>A planet that has never been open pays nothing for the time before its first frame.</summary>
    public bool PaysTimeAway => PaidUntil != DateTime.MinValue;

    public bool IsWithin(PlanetProgress other) => Rank <= other.Rank;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Prestige}:{Upgrades}:{PaidUntil.Ticks}");
}
