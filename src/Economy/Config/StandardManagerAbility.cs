/*
 * Hands a boss's factors to the department when its work starts and has the department drop them
 * when it ends; the ability itself only holds the configured factors.
 */
using Velmora.Economy.Model;

namespace Velmora.Economy.Config;

/// <summary>An ability that scales the workers' figures.</summary>
public abstract class StandardManagerAbility<T> : ManagerAbility<T>
    where T : Department
{
    public required WorkerData WorkerDataMultiplier { get; init; }

    /// <summary>
    /// The first factor above 1 wins, tried as loading, movement, load: movement 2 with loading 3
    /// shows 3. If neither speed exceeds 1, the load factor is shown, whatever it is.
    /// </summary>
    public override double LabelValue => WorkerDataMultiplier switch
    {
        { LoadingSpeed: > 1 and var loading } => loading,
        { MovementSpeed: > 1 and var movement } => movement,
        { JobSuccessCoins: var load } => load,
    };
}

/// <summary>Scales the workers' figures in any kind of department.</summary>
public sealed class UniversalMultiplierAbility : StandardManagerAbility<Department>
{
    protected override void Execute(ManagerConfig config, Department department) =>
        department.ApplyWorkerDataMultiplier(WorkerDataMultiplier);

    protected override void Finish(ManagerConfig config, Department department) =>
        department.RemoveWorkerDataMultiplier();
}
