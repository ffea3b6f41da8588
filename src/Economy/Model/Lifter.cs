using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>
/// Rides down from shaft to shaft until it is full or past the last, unloads at the top, and comes to rest at the first
/// shaft. Its progress while riding is a share of the whole depth, shaft k lying at (k + 1) / the number of shafts.
/// </summary>
public sealed class Lifter : Worker
{
    /// <summary>The seconds of a stop at which no coins change hands.</summary>
    internal const double EMPTY_STOP_TIME = 0.5;

    private int minesCount;
    private double collectedCoins;
    private double collectionTime;

    // Shafts visited on this trip, which is also the index of the shaft that the lifter is at or heading for.
    private int arrivedMinesCount;

    public Lifter(int index, WorkerData workerData, int minesCount)
        : base(index, workerData)
    {
        this.minesCount = minesCount;
        CurrentState = State.WalkingToJob;
    }

    /// <summary>
    /// At the shaft of that index, with its job time; the answer is <see cref="SetCoinCollectionData"/>.
    /// </summary>
    public event Action<Lifter, int, double>? OnLiftStartCollectMineCoins;

    public event Action? OnLifterArrivedToMine;

    /// <summary>The stop at the shaft of that index is over; the answer is <see cref="AddCoins"/>.</summary>
    public event Action<Lifter, int>? OnLiftCollectedMineCoins;

    /// <summary>The lifter has unloaded at the top and still counts the load as its own.</summary>
    public event Action<Lifter>? OnArrivedToLift;

    /// <summary>The coins now carried.</summary>
    public event Action<double>? OnCoinsChanged;

    public event CoinTransferDelegate? OnStartCollectCoins;

    public event CoinTransferDelegate? OnStartUnloadingCoins;

    public override double GetCollectedCoins() => collectedCoins;

    public void AddCoins(double coins) => carry(collectedCoins + coins);

    public void SetMinesCount(int count) => minesCount = count;

    public void SetCoinCollectionData(double time, double coins)
    {
        collectionTime = time;
        OnStartCollectCoins?.Invoke(time, coins);
    }

    /// <summary>Starts over from the top. Coins still carried reach the elevator at the end of that descent.</summary>
    public void Resume()
    {
        arrivedMinesCount = 0;
        CurrentState = State.WalkingToJob;
    }

    /// <summary>An idle lifter stands at the first shaft, so it collects at once.</summary>
    public override void StartJob()
    {
        CurrentState = State.Working;
        carry(0);
        TimeSpent = 0;
        announceArrival();
        playAnimation(State.Working);
    }

    public override void Tick(TimeSpan delta)
    {
        if (minesCount == 0)
        {
            return;
        }

        switch (CurrentState)
        {
            case State.Idle:
                break;
            case State.WalkingToJob:
                goToMines(delta);
                break;
            case State.Working:
                collect(delta);
                break;
            case State.WalkingFromJob:
                goBack(delta);
                break;
            case State.Unloading:
                unload(delta);
                break;
            default:
                throw unknownState();
        }
    }

    public override void Close()
    {
        base.Close();
        OnCoinsChanged = null;
        OnStartCollectCoins = null;
    }

    private void goToMines(TimeSpan delta)
    {
        var leg = WalkTime;
        TimeSpent += delta.TotalSeconds;
        updateStateProgress(((leg * arrivedMinesCount) + (float)TimeSpent) / (leg * minesCount));
        if (TimeSpent < leg)
        {
            return;
        }

        var isFirstDescent = arrivedMinesCount == 0;
        if (!isFirstDescent)
        {
            announceArrival();
        }

        updateStateProgress((arrivedMinesCount + 1f) / minesCount);
        TimeSpent = 0;
        enter(isFirstDescent ? State.Idle : State.Working);
        if (isFirstDescent)
        {
            completeJob();
            carry(0);
        }
    }

    private void collect(TimeSpan delta)
    {
        if (spend(delta, collectionTime))
        {
            OnLiftCollectedMineCoins?.Invoke(this, arrivedMinesCount);
            arrivedMinesCount++;
            var isDone = arrivedMinesCount == minesCount || collectedCoins == JobSuccessCoins;
            enter(isDone ? State.WalkingFromJob : State.WalkingToJob);
        }
    }

    private void goBack(TimeSpan delta)
    {
        TimeSpent += delta.TotalSeconds;
        var start = (double)(minesCount - arrivedMinesCount) / minesCount;
        var ridden = TimeSpent / (arrivedMinesCount * (double)WalkTime);
        updateStateProgress((float)(start + ((1 - start) * ridden)));
        if (ridden >= 1)
        {
            updateStateProgress(1);
            TimeSpent = 0;
            CurrentState = State.Unloading;
            OnStartUnloadingCoins?.Invoke(calculateUnloadingTime(), collectedCoins);
            playAnimation(State.Unloading);
        }
    }

    private void unload(TimeSpan delta)
    {
        if (spend(delta, calculateUnloadingTime()))
        {
            CurrentState = State.WalkingToJob;
            OnArrivedToLift?.Invoke(this);
            arrivedMinesCount = 0;
            carry(0);
            playAnimation(State.WalkingToJob);
        }
    }

    private void announceArrival()
    {
        OnLiftStartCollectMineCoins?.Invoke(this, arrivedMinesCount, JobTime);
        OnLifterArrivedToMine?.Invoke();
    }

    private double calculateUnloadingTime() =>
        Math.Abs(collectedCoins) < float.Epsilon ? EMPTY_STOP_TIME : collectedCoins / LoadingSpeed;

    private void carry(double coins)
    {
        collectedCoins = coins;
        OnCoinsChanged?.Invoke(coins);
    }
}
