namespace Velmora.Economy.Config;

/// <summary>An offer of instant coins for gold.</summary>
/// <param name="Price">Its gold price.</param>
/// <param name="MinIdleCash">The least that it pays.</param>
/// <param name="Duration">The seconds of income that it pays at once.</param>
/// <param name="AssetsId">The key of its picture.</param>
public sealed record IdleBoostConfig(int Id, double Price, double MinIdleCash, double Duration, string AssetsId)
    : IConfig;
