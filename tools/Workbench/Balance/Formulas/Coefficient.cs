namespace Velmora.Workbench.Balance.Formulas;

internal enum CoefficientType
{
    TwoWay,
    OneWay,
    Single,
}

/// <summary>The factor by which a figure grows with each level of a range.</summary>
internal readonly record struct Coefficient(CoefficientType Type, uint MinLevel, uint MaxLevel, float Coeff)
{
    public bool IsMatching(uint level) => Type switch
    {
        CoefficientType.Single => level == MinLevel,
        CoefficientType.OneWay => level >= MinLevel,
        CoefficientType.TwoWay => level >= MinLevel && level <= MaxLevel,
        _ => throw new InvalidOperationException("Not All Coefficient Types are checked"),
    };
}

/// <summary>The factor that takes the place of the ordinary one on every <paramref name="Step"/>th level.</summary>
internal readonly record struct SpecialCoefficient(int Step, double Coeff);
