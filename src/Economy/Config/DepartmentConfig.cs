using Velmora.Economy.Model;

namespace Velmora.Economy.Config;

/// <summary>The level table of one department.</summary>
public abstract class DepartmentConfig
{
    /// <summary>The localisation key of the department's name.</summary>
    public string Label { get; init; } = "";

    /// <summary>The big leaps, by ascending level.</summary>
    public IReadOnlyList<LeapConfig> Leaps { get; init; } = [];

    public abstract Type DepartmentType { get; }

    public abstract int MaxLevel { get; }

    /// <summary>The coins that buy the department.</summary>
    public abstract double InitialPrice { get; }

    public abstract bool IsTypeOf(Department department);
}

/// <summary>The level table of a <typeparamref name="T"/>.</summary>
public abstract class DepartmentConfig<T, TRow> : DepartmentConfig
    where T : Department
    where TRow : IDepartmentUpgrade?
{
    public override Type DepartmentType => typeof(T);

    public override bool IsTypeOf(Department department) => department is T;

    public abstract TRow GetUpgradeConfig(int level);
}
