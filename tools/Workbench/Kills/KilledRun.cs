namespace Velmora.Workbench.Kills;

/// <summary>A run that had loaded its save when it was killed.</summary>
internal sealed record KilledRun(IReadOnlyList<Progress> History, DateTime KilledAt)
{
    /// <summary>
    /// How long before the kill the game first had, for good, more of something than it came back with. Infinite when
    /// it came back with less than the run had begun with.
    /// </summary>
    public double SecondsLost(Progress next, Func<Progress, double> amount)
    {
        var lost = History.Reverse().TakeWhile(progress => amount(progress) > amount(next)).ToList();
        return lost.Count == 0 ? 0
            : lost.Count == History.Count ? double.PositiveInfinity
            : (KilledAt - lost[^1].Time).TotalSeconds;
    }
}
