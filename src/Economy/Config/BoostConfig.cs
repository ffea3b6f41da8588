namespace Velmora.Economy.Config;

/// <summary>A kind of income boost.</summary>
/// <param name="Duration">The seconds that it runs once activated.</param>
/// <param name="Price">Its gold price in the store.</param>
/// <param name="AssetsId">The key of its picture.</param>
/// <param name="IsSalable">Whether the store lists it.</param>
public sealed record BoostConfig(int Id, int Multiplier, double Duration, double Price, string AssetsId, bool IsSalable)
    : IConfig;
