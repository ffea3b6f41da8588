/*
 * Sets a price factor on the department when a boss starts work and has it removed at the end, for
 * any kind of department.
 */
using Velmora.Economy.Model;

namespace Velmora.Economy.Config;

/// <summary>Scales the price of the department's upgrades.</summary>
public sealed class UpgradeCostAbility : ManagerAbility<Department>
{
    public required double Multiplier { get; init; }

    /// <summary>
    /// The raw factor, not the discount: 0.7 is given as 0.7, not as 30% off.
    /// </summary>
    public override double LabelValue => Multiplier;

    protected override void Execute(ManagerConfig config, Department department) =>
        department.ApplyUpgradeCostMultiplier(Multiplier);

    protected override void Finish(ManagerConfig config, Department department) =>
        department.RemoveUpgradeCostMultiplier();
}
