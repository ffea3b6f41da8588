using Velmora.Economy.Config;
using Velmora.Workbench.Balance.Formulas;

namespace Velmora.Workbench.Balance.Tables;

/// <summary>How one kind of department grows with its level, on every planet alike.</summary>
/// <param name="Prices">The growth of the price from level to level.</param>
/// <param name="Capacity">The growth of a worker's load; its steps are the big leaps.</param>
/// <param name="JobSeconds">How long a full load takes to dig, load or unload, at every level.</param>
/// <param name="WorkerLevels">The levels at which one more worker joins the first.</param>
internal sealed record DepartmentCurve(
    IReadOnlyList<Coefficient> Prices,
    MineUpgradeFormula Capacity,
    double FirstSpeed,
    MineUpgradeFormula Speed,
    double JobSeconds,
    IReadOnlyList<uint> WorkerLevels)
{
    /// <summary>The table of a department with the given figures at level 1.</summary>
    public IEnumerable<UpgradeConfig> Rows(double firstPrice, double firstCapacity)
    {
        var prices = new MinePricesFormula { FirstMinePrice = firstPrice, Coefficients = Prices };
        for (uint level = 1; level <= Capacity.MaxLevel; level++)
        {
            var capacity = firstCapacity * Capacity.GetExtractCoefficient(level);
            yield return new UpgradeConfig(
                prices.GetMinePrice(1, level),
                1 + (uint)WorkerLevels.Count(joins => joins <= level),
                new WorkerData(FirstSpeed * Speed.GetCommonCoefficient(level), capacity / JobSeconds, capacity));
        }
    }
}
