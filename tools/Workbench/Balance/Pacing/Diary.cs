namespace Velmora.Workbench.Balance.Pacing;

internal enum Milestone
{
    Boss,
    MegaBoss,
    Shaft,
    Planet,
    BlowUp,
    Boost,
}

/// <param name="At">The time since the first launch, absences included.</param>
/// <param name="Number">The count of shafts, or the prestige level, that the planet reached.</param>
internal sealed record DiaryEntry(TimeSpan At, Milestone What, int Planet, int Number);

/// <summary>What happened in a playthrough, and when.</summary>
internal sealed class Diary
{
    public List<DiaryEntry> Entries { get; } = [];

    /// <summary>The seconds in which each blow-up, unboosted, earns back its price and the rebuilding.</summary>
    public List<double> BlowUpPaybacks { get; } = [];

    public IEnumerable<DiaryEntry> Of(Milestone what) => Entries.Where(entry => entry.What == what);

    /// <summary>The longest time that brought no planet, no blow-up and no shaft never dug before.</summary>
    public TimeSpan LongestLull(TimeSpan end)
    {
        var news = Entries
            .Where(entry => entry.At <= end && entry.What is Milestone.Shaft or Milestone.Planet or Milestone.BlowUp)
            .DistinctBy(entry => (entry.What, entry.Planet, entry.Number))
            .Select(entry => entry.At)
            .ToList();
        return news.Append(end).Zip(news.Prepend(TimeSpan.Zero), (later, earlier) => later - earlier).Max();
    }
}
