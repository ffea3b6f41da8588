namespace Velmora.Economy.Config;

/// <summary>One prestige level of a planet.</summary>
/// <param name="Price">The coins paid to move up to this level.</param>
/// <param name="Multiplier">The factor on every worker's loading speed and load.</param>
/// <param name="Golds">The gold granted on reaching this level.</param>
public sealed record PrestigeConfig(int Level, double Price, double Multiplier, int Golds);
