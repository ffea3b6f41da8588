namespace Velmora.Economy.Config;

/// <summary>A pack of the shop.</summary>
/// <param name="Config">The boost that it grants on every planet.</param>
/// <param name="MinCash">The least coins that the welcome pack pays.</param>
/// <param name="SecondsMultiplierForCash">The seconds of unboosted income that the welcome pack pays.</param>
/// <param name="Duration">The seconds after the first launch for which the welcome pack is offered.</param>
public sealed record SpecialBoostConfig(
    int Id,
    BoostConfig Config,
    double MinCash,
    double SecondsMultiplierForCash,
    double Duration) : IConfig;
