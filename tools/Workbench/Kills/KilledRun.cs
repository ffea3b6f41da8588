namespace Velmora.Workbench.Kills;

/// <summary>A run that had loaded its save when it was killed.</summary>
/// <param name="Moments">Those of its plan that it reported, oldest first.</param>
internal sealed record KilledRun(
    Plan Plan, IReadOnlyList<Progress> History, IReadOnlyList<Moment> Moments, DateTime KilledAt)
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
    /// coins come back together with what they were spent on, or a planet blown up without its price.
    /// </summary>
    public bool HasCreated(Progress next, double allowedSeconds) => !HeldWithin(allowedSeconds).Any(next.IsWithin);

    /// <summary>
    /// Whether the game came back with less than it held at every moment of the last seconds before the kill, as when
    /// coins stay spent on what is gone, or a blow-up's reward is lost while its price stays paid.
    /// </summary>
    public bool HasLost(Progress next, double allowedSeconds) =>
        !HeldWithin(allowedSeconds).Any(held => held.IsWithin(next));

    /// <summary>
    /// How much more time away the game came back with than a clean close at the kill would have left, on the planet
    /// where it is most.
    /// </summary>
    public double SecondsAwayCreated(Progress next) =>
        Enumerable.Range(0, next.Planets.Count).Max(planet => SecondsAwayCreated(next, planet));

    /// <summary>
    /// The same on one planet. Once the run had paid the open planet's income up to the present, that is up to the
    /// kill, or to the last frame before it when that frame was a long one; a closed planet keeps the date that it was
    /// last paid up to.
    /// </summary>
    public double SecondsAwayCreated(Progress next, int planet)
    {
        var paidUntil = History.Select(progress => progress.Planets[planet].PaidUntil).ToList();
        var hasPaid = paidUntil.Exists(date => date > paidUntil[0]);
        var lastFrame = paidUntil.Max() + Progress.PaidUntilStep;
        var owed = !hasPaid ? paidUntil[0]
            : History[^1].OpenPlanet == planet ? (lastFrame < KilledAt ? lastFrame : KilledAt)
            : paidUntil.Max();
        return next.Planets[planet].PaysTimeAway ? (owed - next.Planets[planet].PaidUntil).TotalSeconds : 0;
    }

    /// <summary>How long before the kill the plan's moment came; null when it didn't.</summary>
    public double? SecondsSince(string moment) =>
        Moments.LastOrDefault(seen => seen.What == moment) is { } seen ? (KilledAt - seen.Time).TotalSeconds : null;

    /// <summary>
    /// What the game held from that long before the kill up to it: what it had then, and every change since.
    /// </summary>
    public IEnumerable<Progress> HeldWithin(double seconds)
    {
        var since = KilledAt.AddSeconds(-seconds);
        var heldThen = History.TakeWhile(progress => progress.Time < since).LastOrDefault();
        return History.Where(progress => progress.Time >= since).Prepend(heldThen).OfType<Progress>();
    }
}
