using System.Text.Json.Serialization;
using Velmora.Economy.Model;

namespace Velmora.Economy.Config;

/// <summary>How the interface presents an ability.</summary>
public interface IAbilityDescriber
{
    /// <summary>A localisation key.</summary>
    string Label { get; }

    /// <summary>The figure shown with the label.</summary>
    double LabelValue { get; }
}

/// <summary>
/// What a working boss does to its department. Abilities set values, so starting one twice stacks nothing.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(UniversalMultiplierAbility), "multiplier")]
[JsonDerivedType(typeof(UpgradeCostAbility), "upgrade-cost")]
public abstract class ManagerAbility : IAbilityDescriber
{
    public required string Label { get; init; }

    public abstract double LabelValue { get; }

    public abstract void StartExecution(ManagerConfig config, Department department);

    public abstract void FinishExecution(ManagerConfig config, Department department);
}

/// <summary>An ability that only a <typeparamref name="T"/> can take.</summary>
public abstract class ManagerAbility<T> : ManagerAbility
    where T : Department
{
    public override void StartExecution(ManagerConfig config, Department department) =>
        Execute(config, capable(department));

    public override void FinishExecution(ManagerConfig config, Department department) =>
        Finish(config, capable(department));

    protected abstract void Execute(ManagerConfig config, T department);

    protected abstract void Finish(ManagerConfig config, T department);

    private static T capable(Department department) =>
        department as T ?? throw new NotCapableDepartmentException(department.GetType(), typeof(T));
}

public sealed class NotCapableDepartmentException(Type departmentType, Type abilityDepartmentType)
    : Exception($"Wrong Department: {departmentType.Name} is not assignable to {abilityDepartmentType.Name}.");
