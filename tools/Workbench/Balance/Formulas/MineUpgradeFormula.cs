namespace Velmora.Workbench.Balance.Formulas;

/// <summary>How a figure grows from level 1 on, with a leap at every small and every big step.</summary>
/// <remarks>
/// Steps are counted within each range, so a range that spans a step must start two levels after one (2, 102, ...):
/// only then is each step counted once and for good.
/// </remarks>
internal sealed record MineUpgradeFormula
{
    public required uint MaxLevel { get; init; }

    public required IReadOnlyList<Coefficient> Coefficients { get; init; }

    public required SpecialCoefficient SmallStep { get; init; }

    public required SpecialCoefficient BigStep { get; init; }

    /// <summary>The ordinary factor of one level.</summary>
    public double Execute(uint level)
    {
        foreach (var range in Coefficients.Where(range => range.IsMatching(level)))
        {
            return range.Coeff;
        }

        throw new InvalidCoefficientException(level);
    }

    /// <summary>The growth up to <paramref name="level"/> without the small steps.</summary>
    public double GetCommonCoefficient(uint level) => calculateCoefficient(level, withSmallSteps: false);

    /// <summary>The growth up to <paramref name="level"/> with every step.</summary>
    public double GetExtractCoefficient(uint level) => calculateCoefficient(level, withSmallSteps: true);

    private double calculateCoefficient(uint level, bool withSmallSteps) => Coefficients
        .Where(range => range.MinLevel <= level)
        .Aggregate(1.0, (product, range) =>
            product * rangeFactor(range.MinLevel, Math.Min(range.MaxLevel, level), range.Coeff, withSmallSteps));

    private double rangeFactor(long first, long last, double coeff, bool withSmallSteps)
    {
        var levels = last - first + 1;
        var big = count(BigStep);
        var small = withSmallSteps ? count(SmallStep) : 0;
        return Math.Pow(SmallStep.Coeff, small)
            * Math.Pow(BigStep.Coeff, big)
            * Math.Pow(coeff, Math.Max(levels - small - big, 0));

        long count(SpecialCoefficient special) => (levels / special.Step) + (last % special.Step == 0 ? 1 : 0);
    }
}
