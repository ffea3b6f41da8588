namespace Velmora.Game.World.Minigame;

/// <summary>What a launch pays: it grows slowly down to the push zone, and steeply inside it.</summary>
/// <param name="ZoneEdge">The share of the tank at which the push zone begins.</param>
public readonly record struct PrizeCurve(double MaxAmount, double MinAmount, float ZoneEdge)
{
    private const double STAGE_1_SHARE = 0.25;

    /// <summary>The prize at the zone's edge.</summary>
    public double Stage1Amount => STAGE_1_SHARE * MaxAmount;

    /// <param name="fuel">1 for a full tank, 0 for an empty one.</param>
    public double GetCoins(float fuel) => Math.Max(MinAmount, fuel >= ZoneEdge
        ? Stage1Amount * ((1.0 - fuel) / (1.0 - ZoneEdge))
        : double.Lerp(MaxAmount, Stage1Amount, (double)fuel / ZoneEdge));
}
