using Velmora.Economy.Config;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Model;

/// <summary>One working unit of a planet: a level, a stock of coins and, once one is hired, a boss.</summary>
public abstract class Department(DepartmentConfig config, PrestigeConfig prestigeConfig) : IProcessor
{
    public event DoubleValueChangeDelegate? OnDepartmentCoinChange;

    /// <summary>The previous boss and the one now assigned.</summary>
    public event Action<Manager?, Manager?>? OnManagerChanged;

    public event Action? OnDepartmentUpgrade;

    public DepartmentConfig Config { get; } = config;

    public PrestigeConfig PrestigeConfig { get; private set; } = prestigeConfig;

    public int Level { get; protected set; }

    public Manager? Manager { get; private set; }

    /// <summary>The factor on the prices of upgrades.</summary>
    public double CostMultiplier { get; set; } = 1;

    /// <summary>The length of one leg of the workers' walk.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>The factors of the boss ability that is running, if one is.</summary>
    public WorkerData? MultiplierData { get; protected set; }

    /// <summary>Whether the workers start again without being tapped.</summary>
    public virtual bool Autonomous => true;

    public double Coins
    {
        get;
        set
        {
            if (value < 0)
            {
                throw new InvalidOperationException("Coins can't be lesser than zero!");
            }

            if (value != field)
            {
                OnDepartmentCoinChange?.Invoke(field, value);
                field = value;
            }
        }
    }

    /// <summary>Workers keep their figures until the next level-up or change of ability.</summary>
    public void SetPrestigeConfig(PrestigeConfig prestige) => PrestigeConfig = prestige;

    /// <summary>Assigns a boss, taking it from wherever it is; null takes the present one away.</summary>
    public virtual void SetManager(Manager? manager)
    {
        var previous = Manager;
        previous?.Department = null;
        if (manager is not null)
        {
            manager.Department?.SetManager(null);
            manager.Department = this;
        }

        Manager = manager;
        OnManagerChanged?.Invoke(previous, manager);
        if (Autonomous)
        {
            StartJob();
        }
    }

    /// <summary>Sends the idle workers out, one after another.</summary>
    public abstract void StartJob();

    public abstract void Tick(TimeSpan delta);

    /// <summary>Scales every worker's figures, in place of any factors applied before.</summary>
    public abstract void ApplyWorkerDataMultiplier(WorkerData multiplier);

    public abstract void RemoveWorkerDataMultiplier();

    public void ApplyUpgradeCostMultiplier(double multiplier) => CostMultiplier = multiplier;

    public void RemoveUpgradeCostMultiplier() => CostMultiplier = 1;

    public void OnUpgrade() => OnDepartmentUpgrade?.Invoke();

    /// <summary>Drops the subscribers. The workers keep their state.</summary>
    public virtual void Close()
    {
        OnDepartmentCoinChange = null;
        OnManagerChanged = null;
        OnDepartmentUpgrade = null;
    }
}
