/*
 * Runs a crew whose finished loads go into the department's stock. Tick drives it: the workers
 * advance first, and their finished jobs come back through onJobComplete; then the starts that
 * have fallen due are released. Taps, level-ups, a new boss and finished jobs all lead to
 * startMovement, which starts one worker and queues the next, so without ticks the rest of the
 * crew stays put.
 */
using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>A department with its crew of <typeparamref name="T"/>.</summary>
public abstract class Department<T, TRow> : Department
    where T : Worker
    where TRow : IDepartmentUpgrade
{
    private static readonly TimeSpan startInterval = TimeSpan.FromMilliseconds(120);

    private readonly List<T> workers = [];
    /// <summary>
    /// In order of due time without sorting, since each entry adds the same interval to a growing
    /// timeTicked.
    /// </summary>
    private readonly Queue<(int Index, TimeSpan Due)> waitingStarts = new(capacity: 16);
    private readonly int maxLevel;
    private TimeSpan timeTicked;

    protected Department(int level, int maxLevel, TRow row, DepartmentConfig config, PrestigeConfig prestigeConfig)
        : base(config, prestigeConfig)
    {
        Level = level;
        CurrentConfig = row;
        this.maxLevel = maxLevel;
        while (workers.Count < row.WorkersAmount)
        {
            addWorker(row);
        }

        // DistanceAt reads maxLevel, and the distance goes to the workers present, so both must be
        // in place by now.
        setDistance(DistanceAt(level));
        startIfAutonomous(0);
    }

    /// <summary>A level-up has added a worker.</summary>
    public event Action<T>? OnNewWorkerGenerated;

    public event Action<Manager>? OnNewManagerGenerated;

    public event Action? OnManagerRemoved;

    public IReadOnlyList<T> Workers => workers;

    /// <summary>The row of the current level, without prestige.</summary>
    public TRow CurrentConfig { get; private set; }

    public override bool Autonomous => Manager is not null;

    /// <summary>One leg of the walk at that level: <see cref="Department.Distance"/> at this one.</summary>
    public float DistanceAt(int level) => WorkDistance(level, maxLevel);

    /// <summary>Moves to a level and its row. A row with fewer workers dismisses nobody.</summary>
    public void Upgrade(TRow row, int level)
    {
        Level = level;
        refreshWorkers(row);
        // CurrentConfig still holds the old row, which gives the crew to count from: going from 2
        // workers to 4 adds two.
        for (var crew = CurrentConfig.WorkersAmount; crew < row.WorkersAmount; crew++)
        {
            var worker = addWorker(row);
            OnNewWorkerGenerated?.Invoke(worker);
        }

        CurrentConfig = row;
        OnUpgrade();
        setDistance(DistanceAt(level));
        // A busy worker after the first stops this chain; a new worker beyond it is set off when
        // its predecessor finishes a job.
        startIfAutonomous(0);
    }

    public override void SetManager(Manager? manager)
    {
        // This raises OnManagerChanged and, under a boss, starts the crew, both ahead of the
        // events below.
        base.SetManager(manager);
        if (manager is null)
        {
            OnManagerRemoved?.Invoke();
        }
        else
        {
            OnNewManagerGenerated?.Invoke(manager);
        }
    }

    public override void StartJob() => startMovement(0);

    public override void Tick(TimeSpan delta)
    {
        timeTicked += delta;
        // Indexed because a handler that levels up the department during a tick adds to the list,
        // and foreach would then throw.
        for (var i = 0; i < workers.Count; i++)
        {
            workers[i].Tick(delta);
        }

        // A start queued inside this loop falls due 120 ms after the present timeTicked, so a long
        // tick moves a chain on by one worker. With ticks of 50 ms, worker 0 leaving at 0 lets
        // worker 1 go at 150 and worker 2 at 300.
        while (waitingStarts.TryPeek(out var start) && start.Due <= timeTicked)
        {
            startMovement(waitingStarts.Dequeue().Index);
        }
    }

    public override void ApplyWorkerDataMultiplier(WorkerData multiplier)
    {
        MultiplierData = multiplier;
        refreshWorkers(CurrentConfig);
    }

    public override void RemoveWorkerDataMultiplier()
    {
        MultiplierData = null;
        refreshWorkers(CurrentConfig);
    }

    public override void Close()
    {
        base.Close();
        OnNewWorkerGenerated = null;
        OnNewManagerGenerated = null;
        OnManagerRemoved = null;
        workers.ForEach(static worker => worker.Close());
    }

    /// <summary>Called from the constructor too, before the body of a derived one.</summary>
    protected abstract float WorkDistance(int level, int maxLevel);

    /// <inheritdoc cref="WorkDistance"/>
    protected abstract T generateNewWorker(int index, TRow row);

    protected virtual void onJobComplete(Worker worker)
    {
        // Loader and Lifter clear their load only after this event, and are idle by then, so the
        // load counts and the restart below finds them ready.
        Coins += worker.GetCollectedCoins();
        startIfAutonomous(worker.Index);
    }

    private void setDistance(float distance)
    {
        Distance = distance;
        foreach (var worker in workers)
        {
            worker.SetDistance(distance);
        }
    }

    private T addWorker(TRow row)
    {
        // The index equals the position in the list, which onJobComplete uses to restart the right
        // worker.
        var worker = generateNewWorker(workers.Count, row);
        if (MultiplierData is not null)
        {
            worker.SetWorkerData(figuresOf(row));
        }

        worker.OnJobComplete += onJobComplete;
        workers.Add(worker);
        return worker;
    }

    private void refreshWorkers(TRow row)
    {
        var figures = figuresOf(row);
        foreach (var worker in workers)
        {
            worker.SetWorkerData(figures);
        }
    }

    /// <summary>
    /// Starts from the row each time, so factors don't compound: doubling and then tripling gives
    /// three times the row's figures.
    /// </summary>
    private WorkerData figuresOf(TRow row) =>
        MultiplierData is { } multiplier ? row.WorkerData(PrestigeConfig) * multiplier : row.WorkerData(PrestigeConfig);

    private void startIfAutonomous(int index)
    {
        if (Autonomous)
        {
            startMovement(index);
        }
    }

    // One step of a staggered start, which passes on to the next worker until it meets a busy one.
    private void startMovement(int index)
    {
        // Checked again on release, as a queued worker may have been started meanwhile.
        if (isIdle(index))
        {
            workers[index].StartJob();
        }

        if (isIdle(index + 1))
        {
            waitingStarts.Enqueue((index + 1, timeTicked + startInterval));
        }
    }

    /// <summary>
    /// An index past the last worker counts as not idle, which ends the chain.
    /// </summary>
    private bool isIdle(int index) => index < workers.Count && workers[index].CurrentState == Worker.State.Idle;
}
