using System.Diagnostics.CodeAnalysis;
using Velmora.Economy.Config;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Model;

/// <summary>
/// A boss. Being assigned keeps a department running; being activated adds its abilities for a while, after which it
/// must relax. Only an assigned boss ever works.
/// </summary>
public sealed class Manager : IProcessor
{
    /// <summary>The start date of a boss that has never worked.</summary>
    public static readonly DateTime NeverActivated = new(1000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private double timeSpent;

    public Manager(string id, ManagerConfig config, string name)
        : this(id, config, name, level: 0, NeverActivated, upgradeTimer: null)
    {
    }

    /// <param name="upgradeTimer">An upgrade under way; one that has run out raises the level at once.</param>
    public Manager(
        string id,
        ManagerConfig config,
        string name,
        int level,
        DateTime startDate,
        UnlockingTimer? upgradeTimer)
    {
        Id = id;
        Config = config;
        Name = name;
        Level = level;
        StartDate = startDate;
        if (upgradeTimer is { Expired: true })
        {
            OnUpgrade();
        }
        else if (upgradeTimer is not null)
        {
            Upgrade(upgradeTimer);
        }
    }

    public enum State
    {
        Idle,
        Working,
        Relaxing,
    }

    /// <summary>The seconds left of the working or the relaxing phase.</summary>
    public event Action<double>? OnManagerTick;

    public event Action<State>? OnStateChange;

    public string Id { get; }

    public ManagerConfig Config { get; }

    public int ConfigId => Config.Id;

    public string Name { get; }

    public int Level { get; private set; }

    public State ManagerState { get; private set; }

    /// <summary>When the last working phase began; all that a save needs to rebuild the phase.</summary>
    public DateTime StartDate { get; private set; }

    public UnlockingTimer? UpgradeTimer { get; set; }

    public bool IsActive => ManagerState == State.Working;

    public bool IsUpgrading => UpgradeTimer is { Expired: false };

    /// <summary>Where the boss is assigned. Leaving while at work ends the abilities and starts the cooldown.</summary>
    public Department? Department
    {
        get;
        set
        {
            if (IsActive && value != field)
            {
                StartDate = Clock.UtcNow - TimeSpan.FromSeconds(WorkTime);
                rest();
            }

            field = value;
        }
    }

    private double WorkTime => Config.DurationInSeconds(Level);

    private double CooldownTime => Config.CooldownDurationInSeconds(Level);

    public static implicit operator bool([NotNullWhen(true)] Manager? manager) => manager is not null;

    /// <summary>Starts the working phase, anew if it is running. A relaxing or unassigned boss ignores it.</summary>
    /// <param name="isRestoring">Whether a saved phase goes on, keeping its start.</param>
    public void Activate(bool isRestoring = false)
    {
        if (ManagerState == State.Relaxing || Department is null)
        {
            return;
        }

        if (!isRestoring)
        {
            StartDate = Clock.UtcNow;
            timeSpent = 0;
        }

        Config.StartExecution(Department, Level);
        enter(State.Working);
    }

    /// <summary>Raises the level when the timer runs out.</summary>
    public UnlockingTimer Upgrade(UnlockingTimer timer)
    {
        UpgradeTimer = timer;
        timer.OnExpire += OnUpgrade;
        return timer;
    }

    /// <summary>Abilities already running stay at the old level's strength until the boss rests.</summary>
    public void OnUpgrade()
    {
        UpgradeTimer = null;
        Level = Math.Min(Level + 1, Config.MaxLevel);
    }

    /// <summary>Rebuilds the phase from the clock. The boss must be back in its department first.</summary>
    public void RestoreState()
    {
        // A clock that was set back must not stretch a phase.
        var elapsed = Math.Max((Clock.UtcNow - StartDate).TotalSeconds, 0);
        if (elapsed > WorkTime + CooldownTime)
        {
            enter(State.Idle);
        }
        else if (elapsed > WorkTime || Department is null)
        {
            timeSpent = Math.Max(elapsed - WorkTime, 0);
            enter(State.Relaxing);
        }
        else
        {
            Activate(isRestoring: true);
            timeSpent = elapsed;
            enter(ManagerState);
        }
    }

    public void Tick(TimeSpan delta)
    {
        UpgradeTimer?.Tick(delta);
        if (ManagerState == State.Working)
        {
            work(delta.TotalSeconds);
        }

        // The tick that ends the work also counts towards the cooldown.
        if (ManagerState == State.Relaxing)
        {
            relax(delta.TotalSeconds);
        }
    }

    private void work(double seconds)
    {
        timeSpent += seconds;
        if (timeSpent >= WorkTime)
        {
            rest();
        }
        else
        {
            OnManagerTick?.Invoke(WorkTime - timeSpent);
        }
    }

    private void relax(double seconds)
    {
        timeSpent += seconds;
        if (timeSpent >= CooldownTime)
        {
            timeSpent = 0;
            enter(State.Idle);
        }

        OnManagerTick?.Invoke(CooldownTime - timeSpent);
    }

    private void rest()
    {
        var department = Department!;
        timeSpent = 0;
        enter(State.Relaxing);
        Config.EndExecution(department, Level);
    }

    private void enter(State state)
    {
        ManagerState = state;
        OnStateChange?.Invoke(state);
    }
}
