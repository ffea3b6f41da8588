using Velmora.Workbench.Balance.Formulas;

namespace Velmora.Workbench.Balance.Tables;

/// <summary>Where one planet's departments start, and how its shafts follow one another.</summary>
internal sealed record PlanetFormulas(
    MinePricesFormula MinePrices,
    MineGeneratedCoinsFormula MineCoins,
    PlanetFormulas.Start Lift,
    PlanetFormulas.Start Warehouse,
    IReadOnlyList<PlanetFormulas.Barrier> SpecialMines)
{
    internal sealed record Start(double Price, double Capacity);

    /// <param name="Mine">The shaft behind the barrier, counting from 1.</param>
    /// <param name="PriceShare">What breaking it costs, as a share of that shaft's price.</param>
    internal sealed record Barrier(uint Mine, double PriceShare, double Hours, double RushGold);
}
