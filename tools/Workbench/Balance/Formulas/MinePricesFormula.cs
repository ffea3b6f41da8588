namespace Velmora.Workbench.Balance.Formulas;

/// <summary>What each shaft costs, and each of its levels. Shafts and levels count from 1, as on screen.</summary>
internal record MinePricesFormula : IFormula
{
    public required double FirstMinePrice { get; init; }

    /// <summary>From each shaft to the next.</summary>
    public IReadOnlyList<double> Multipliers { get; init; } = [];

    /// <summary>From each level to the next; ranges that overlap multiply.</summary>
    public IReadOnlyList<Coefficient> Coefficients { get; init; } = [];

    public int MinesCount => Multipliers.Count + 1;

    public double Execute(uint id)
    {
        var price = FirstMinePrice;
        for (var index = 0; index + 1 < id; index++)
        {
            price *= Multipliers[index];
        }

        return price;
    }

    public double GetMinePrice(uint id, uint level) => Execute(id) * (level < 2 ? 1 : calculateCoefficient(level));

    private double calculateCoefficient(uint level) => Coefficients
        .Where(range => range.MinLevel <= level)
        .Aggregate(1.0, (product, range) =>
            product * MathF.Pow(range.Coeff, (long)Math.Min(range.MaxLevel, level) - range.MinLevel + 1));
}

/// <summary>What one trip of a new shaft's miner brings.</summary>
internal sealed record MineGeneratedCoinsFormula : MinePricesFormula;
