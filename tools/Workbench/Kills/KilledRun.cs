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

    /// <summary>
    /// Whether the game came back with something that it never had in the last seconds before the kill, as when
    /// coins come back together with what they were spent on.
    /// </summary>
    public bool HasCreated(Progress next, double allowedSeconds)
    {
        var since = KilledAt.AddSeconds(-allowedSeconds);
        var heldThen = History.TakeWhile(progress => progress.Time < since).LastOrDefault();
        var held = History.Where(progress => progress.Time >= since).Prepend(heldThen).OfType<Progress>();
        return !held.Any(next.IsWithin);
    }

    /// <summary>
    /// How much more time away the game came back with than a clean close at the kill would have left: once the run
    /// had paid its planet's income up to the present, that is the time since the kill.
    /// </summary>
    public double SecondsAwayCreated(Progress next)
    {
        var hasPaid = History.Any(progress => progress.PaidUntil > History[0].PaidUntil);
        return ((hasPaid ? KilledAt : History[0].PaidUntil) - next.PaidUntil).TotalSeconds;
    }
}
