namespace Velmora.Foundation.Timers;

/// <summary>A timer that can be finished early for gold.</summary>
public sealed class UnlockingTimer(DateTime startTime, TimeSpan duration, double unlockingCost, double minCost)
    : Timer(startTime, duration)
{
    /// <summary>The gold price of the whole duration.</summary>
    public double BaseUnlockingCost { get; } = unlockingCost;

    /// <summary>The remaining share of the base cost, rounded up, and at least the minimum.</summary>
    public double UnlockingCost =>
        Max(Math.Ceiling(RemainingTime.TotalMinutes / Duration.TotalMinutes * BaseUnlockingCost), minCost);

    /// <summary>Unlike <see cref="Math.Max(double, double)"/>, answers <paramref name="b"/> when a is NaN.</summary>
    public static double Max(double a, double b) => a > b ? a : b;
}
