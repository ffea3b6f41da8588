using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>Fetches coins from the elevator to the launch pad.</summary>
public sealed class Loader(int index, WorkerData workerData) : Worker(index, workerData)
{
    private double collectedCoins;
    private float loadDuration;

    /// <summary>The loader is at the elevator; the answer is <see cref="SetLoadingData"/>.</summary>
    public event Action<Loader>? OnGotToLift;

    /// <summary>The loading time is over; the answer is <see cref="AddCollectedCoins"/>.</summary>
    public event Action<Loader>? OnLoadComplete;

    /// <summary>The coins now carried.</summary>
    public event Action<double>? OnCoinsChange;

    public event CoinTransferDelegate? OnStartCollectCoins;

    /// <summary>
    /// The loader is back with a load, which is when the player is paid. An empty trip raises nothing.
    /// </summary>
    public event CoinTransferDelegate? OnStartUnloadCoins;

    public override double GetCollectedCoins() => collectedCoins;

    public void SetLoadingData(float duration, double coins)
    {
        loadDuration = duration;
        OnStartCollectCoins?.Invoke(duration, coins);
    }

    public void AddCollectedCoins(double coins) => carry(collectedCoins + coins);

    public override void Tick(TimeSpan delta)
    {
        switch (CurrentState)
        {
            case State.Idle:
                break;
            case State.WalkingToJob or State.WalkingFromJob:
                walk(delta);
                break;
            case State.Working:
                collect(delta);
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
        OnCoinsChange = null;
        OnStartCollectCoins = null;
    }

    private void walk(TimeSpan delta)
    {
        if (!walkLeg(delta))
        {
            return;
        }

        if (CurrentState == State.WalkingToJob)
        {
            CurrentState = State.Working;
            OnGotToLift?.Invoke(this);
        }
        else
        {
            CurrentState = State.Unloading;
            if (collectedCoins > 0)
            {
                OnStartUnloadCoins?.Invoke(calculateUnloadingTime(), collectedCoins);
            }
        }

        playAnimation(CurrentState);
    }

    private void collect(TimeSpan delta)
    {
        if (spend(delta, loadDuration))
        {
            OnLoadComplete?.Invoke(this);
            enter(State.WalkingFromJob);
        }
    }

    private void unload(TimeSpan delta)
    {
        if (spend(delta, calculateUnloadingTime()))
        {
            // The launch pad counts the load, and may send the loader out again, before the load is cleared.
            CurrentState = State.Idle;
            completeJob();
            carry(0);
            playAnimation(CurrentState);
        }
    }

    private double calculateUnloadingTime() =>
        Math.Abs(collectedCoins) < float.Epsilon ? 0 : collectedCoins / LoadingSpeed;

    private void carry(double coins)
    {
        collectedCoins = coins;
        OnCoinsChange?.Invoke(coins);
    }
}
