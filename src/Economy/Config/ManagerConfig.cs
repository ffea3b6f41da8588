using Velmora.Economy.Model;

namespace Velmora.Economy.Config;

/// <summary>A kind of boss.</summary>
/// <param name="AssetsId">The key of its pictures.</param>
/// <param name="Title">The localisation key of its title.</param>
/// <param name="Description">The localisation key of its description.</param>
public sealed record ManagerConfig(
    int Id,
    string AssetsId,
    string Title,
    string Description,
    IReadOnlyList<ManagerLevelConfig> Levels) : IConfig
{
    public int MaxLevel => Levels.Count - 1;

    public double InitialPrice => Price(0);

    public double Price(int level) => Levels[level].Price;

    public double DurationInSeconds(int level) => Levels[level].DurationInSeconds;

    public double CooldownDurationInSeconds(int level) => Levels[level].CooldownDurationInSeconds;

    /// <summary>The first ability of that level; null above the highest level.</summary>
    public IAbilityDescriber? AbilityDescription(int level) =>
        level <= MaxLevel && Levels[level].Abilities is [var first, ..] ? first : null;

    public void StartExecution(Department department, int level)
    {
        var abilities = Levels[level].Abilities;
        for (var i = 0; i < abilities.Count; i++)
        {
            abilities[i].StartExecution(this, department);
        }
    }

    public void EndExecution(Department department, int level)
    {
        var abilities = Levels[level].Abilities;
        for (var i = 0; i < abilities.Count; i++)
        {
            abilities[i].FinishExecution(this, department);
        }
    }
}

/// <param name="Price">The coins that hire the boss (level 0) or upgrade it to this level.</param>
/// <param name="Abilities">What acts on the department while the boss works.</param>
public sealed record ManagerLevelConfig(
    double Price,
    double DurationInSeconds,
    double CooldownDurationInSeconds,
    IReadOnlyList<ManagerAbility> Abilities);
