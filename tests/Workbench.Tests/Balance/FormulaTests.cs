using Velmora.Workbench.Balance.Formulas;

namespace Velmora.Workbench.Tests.Balance;

public sealed class FormulaTests
{
    private static readonly MineUpgradeFormula growth = new()
    {
        MaxLevel = 30,
        Coefficients =
        [
            new(CoefficientType.TwoWay, 1, 10, 2),
            new(CoefficientType.Single, 11, 11, 7),
            new(CoefficientType.OneWay, 13, 30, 1),
        ],
        SmallStep = new(Step: 4, Coeff: 3),
        BigStep = new(Step: 5, Coeff: 10),
    };

    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(3, 1, 600)]
    [InlineData(3, 2, 600 * 4)]
    [InlineData(2, 5, 200 * 8 * 25)]
    public void APriceGrowsWithTheShaftAndFromLevelTwoOn(uint mine, uint level, double expected)
    {
        var formula = new MinePricesFormula
        {
            FirstMinePrice = 100,
            Multipliers = [2, 3],
            Coefficients = [new(CoefficientType.TwoWay, 1, 3, 2), new(CoefficientType.Single, 4, 9, 5)],
        };

        Assert.Equal(expected, formula.GetMinePrice(mine, level));
    }

    [Theory]
    [InlineData(3, 8, 8)]
    [InlineData(4, 16, 3 * 3 * 4)]
    [InlineData(10, 1000 * 128, 1000 * 9 * 32)]
    [InlineData(11, 1000 * 128 * 7, 1000 * 9 * 32 * 7)]
    public void StepsTakeThePlaceOfOrdinaryLevels(uint level, double common, double extract)
    {
        Assert.Equal(common, growth.GetCommonCoefficient(level));
        Assert.Equal(extract, growth.GetExtractCoefficient(level));
    }

    [Fact]
    public void ALevelTakesTheCoefficientThatMatchesIt()
    {
        Assert.Equal([2, 7, 1], new uint[] { 10, 11, 99 }.Select(growth.Execute));
        var gap = Assert.Throws<InvalidCoefficientException>(() => growth.Execute(12));
        Assert.Equal("No Coefficients for level 12", gap.Message);
    }
}
