using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>The launch pad, where loads become income.</summary>
public sealed class Warehouse(
    int level,
    int maxLevel,
    UpgradeConfig row,
    DepartmentConfig config,
    PrestigeConfig prestigeConfig) : Department<Loader, UpgradeConfig>(level, maxLevel, row, config, prestigeConfig)
{
    private const float WALK = 5;
    private const double JOBS_PER_FLIGHT = 2.3;

    /// <summary>A load has arrived and is to be paid for, boosts not yet applied.</summary>
    public event SendCollectedCoinsToUserDelegate? SendCollectedCoinsToUser;

    public event CoinTransferDelegate? OnLoaderStartUnload;

    /// <inheritdoc cref="Loader.OnGotToLift"/>
    public event Action<Loader>? OnLoaderGotToLift;

    /// <inheritdoc cref="Loader.OnLoadComplete"/>
    public event Action<Loader>? OnLoaderLoadComplete;

    /// <summary>The new <see cref="CollectedCoins"/>.</summary>
    public event Action<double>? OnCoinsChanged;

    /// <summary>Everything unloaded since the planet was built. For display only, and not saved.</summary>
    public double CollectedCoins { get; private set; }

    /// <summary>
    /// The pace of the launch pad's animation. It adds the speed itself, so it is not a real trip's time.
    /// </summary>
    public double FullJobTime
    {
        get
        {
            var figures = CurrentConfig.WorkerData(PrestigeConfig);
            return (2 * figures.MovementSpeed) + figures.JobTime;
        }
    }

    public double RocketFlyTime => FullJobTime * JOBS_PER_FLIGHT;

    public void ClearConnections()
    {
        dropCoinFlowSubscribers();
        OnLoaderStartUnload = null;
    }

    public override void Close()
    {
        base.Close();
        dropCoinFlowSubscribers();
    }

    protected override float WorkDistance(int level, int maxLevel) => WALK;

    protected override Loader generateNewWorker(int index, UpgradeConfig row)
    {
        var loader = new Loader(index, row.WorkerData(PrestigeConfig));
        loader.OnGotToLift += _ => OnLoaderGotToLift?.Invoke(loader);
        loader.OnLoadComplete += _ => OnLoaderLoadComplete?.Invoke(loader);
        loader.OnStartUnloadCoins += (time, coins) =>
        {
            SendCollectedCoinsToUser?.Invoke(coins);
            OnLoaderStartUnload?.Invoke(time, coins);
        };
        return loader;
    }

    protected override void onJobComplete(Worker worker)
    {
        base.onJobComplete(worker);
        CollectedCoins += worker.GetCollectedCoins();
        OnCoinsChanged?.Invoke(CollectedCoins);
    }

    private void dropCoinFlowSubscribers()
    {
        SendCollectedCoinsToUser = null;
        OnLoaderLoadComplete = null;
        OnLoaderGotToLift = null;
        OnCoinsChanged = null;
    }
}
