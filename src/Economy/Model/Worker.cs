using Velmora.Economy.Config;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Model;

/// <summary>
/// A robot's state machine. It moves no coins between departments itself: where they change hands it raises an event.
/// A tick ends at most one phase, and the time beyond that phase's end is dropped.
/// </summary>
public abstract class Worker(int index, WorkerData workerData) : IProcessor
{
    public enum State
    {
        Idle,
        WalkingToJob,
        WalkingFromJob,
        Working,
        Unloading,
    }

    /// <summary>A whole job is done and the worker is idle.</summary>
    public event Action<Worker>? OnJobComplete;

    /// <summary>The worker has entered a state.</summary>
    public event Action<State>? OnAnimationChange;

    /// <summary>
    /// How far the worker is through its state: from 0 to 1, and a little over on a phase's last tick.
    /// </summary>
    public event Action<State, float>? OnStateProgressChanged;

    public event Action? OnDataChange;

    public State CurrentState { get; protected set; }

    /// <summary>The worker's place in its department.</summary>
    public int Index { get; set; } = index;

    /// <summary>The length of one leg of the walk.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>The movement speed itself, by which a view paces its animation.</summary>
    public double MovementTime => workerData.MovementSpeed;

    public double LoadingSpeed => workerData.LoadingSpeed;

    public double JobSuccessCoins => workerData.JobSuccessCoins;

    protected double JobTime => workerData.JobTime;

    /// <summary>The seconds that one leg takes.</summary>
    protected float WalkTime => Distance / (float)workerData.MovementSpeed;

    /// <summary>The seconds spent in the current phase.</summary>
    protected double TimeSpent { get; set; }

    public abstract void Tick(TimeSpan delta);

    public abstract double GetCollectedCoins();

    public virtual void StartJob() => enter(State.WalkingToJob);

    public void SetDistance(float distance) => Distance = distance;

    /// <summary>Takes new figures, keeping the fraction done of a walk or a job under way.</summary>
    public virtual void SetWorkerData(WorkerData data)
    {
        TimeSpent = CurrentState switch
        {
            State.WalkingToJob or State.WalkingFromJob => Distance / data.MovementSpeed * (TimeSpent / WalkTime),
            State.Working => TimeSpent / JobTime * data.JobTime,
            _ => TimeSpent,
        };
        workerData = data;
        OnDataChange?.Invoke();
    }

    /// <summary>Drops the views' subscriptions. The department's and the planet's stay.</summary>
    public virtual void Close()
    {
        OnAnimationChange = null;
        OnStateProgressChanged = null;
        OnDataChange = null;
    }

    /// <summary>Spends time in a phase of that many seconds and reports the progress.</summary>
    /// <returns>Whether the phase is over.</returns>
    protected bool spend(TimeSpan delta, double length)
    {
        TimeSpent += delta.TotalSeconds;
        updateStateProgress(length > 0 ? (float)(TimeSpent / length) : 1);
        if (TimeSpent < length)
        {
            return false;
        }

        TimeSpent = 0;
        return true;
    }

    /// <summary>Like <see cref="spend"/> for one leg, which ends on a progress of exactly 1.</summary>
    protected bool walkLeg(TimeSpan delta)
    {
        var hasArrived = spend(delta, WalkTime);
        if (hasArrived)
        {
            updateStateProgress(1);
        }

        return hasArrived;
    }

    protected void enter(State state)
    {
        CurrentState = state;
        playAnimation(state);
    }

    protected void playAnimation(State state) => OnAnimationChange?.Invoke(state);

    protected void updateStateProgress(float progress) => OnStateProgressChanged?.Invoke(CurrentState, progress);

    protected void completeJob() => OnJobComplete?.Invoke(this);

    protected ArgumentOutOfRangeException unknownState() =>
        new(nameof(CurrentState), CurrentState, $"A {GetType().Name} has no such state.");
}
