namespace Velmora.Workbench.Balance.Pacing;

/// <summary>Keeps track of what is affordable, and of which section holds the open planet back.</summary>
internal sealed class OpeningWatch(Playthrough game)
{
    private readonly Offers offers = new(game);
    private TimeSpan drought;

    /// <summary>The longest stretch in which the wallet covered nothing on the open planet.</summary>
    public TimeSpan LongestDrought { get; private set; }

    /// <summary>By <see cref="Section"/>, counted while every department has a boss.</summary>
    public TimeSpan[] TimeAsBottleneck { get; } = new TimeSpan[PlanetFigures.Sections.Length];

    public void Observe(TimeSpan passed)
    {
        var planet = game.OpenPlanet;
        drought = offers.LowestPrice(planet) <= game.Coins ? TimeSpan.Zero : drought + passed;
        LongestDrought = drought > LongestDrought ? drought : LongestDrought;
        if (planet.Departments.All(department => department.Autonomous))
        {
            TimeAsBottleneck[(int)planet.Bottleneck] += passed;
        }
    }
}
