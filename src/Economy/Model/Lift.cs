/*
 * Runs the lifters and passes their events on as events of the whole elevator, so a listener
 * subscribes once, whatever the crew. A load enters the stock when its lifter has unloaded at the
 * top, and CoinFlow.Load takes it out for a loader.
 */
using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>The elevator. Its stock is what the lifters have brought up and the loaders have not yet fetched.</summary>
public sealed class Lift : Department<Lifter, UpgradeConfig>
{
    private const float LEG = 1;

    private int minesCount;

    /// <summary>
    /// The base constructor builds the crew while minesCount is still 0, and a lifter with 0 shafts
    /// ignores its ticks, so the body hands out the real count.
    /// </summary>
    public Lift(
        int level,
        int maxLevel,
        int minesCount,
        UpgradeConfig row,
        DepartmentConfig config,
        PrestigeConfig prestigeConfig)
        : base(level, maxLevel, row, config, prestigeConfig) => setMinesCount(minesCount);

    /// <inheritdoc cref="Lifter.OnLiftStartCollectMineCoins"/>
    public event Action<Lifter, int, double>? OnLiftStartCollectMineCoins;

    /// <inheritdoc cref="Lifter.OnLiftCollectedMineCoins"/>
    public event Action<Lifter, int>? OnLifterCollectedMineCoins;

    public event CoinTransferDelegate? OnLoadingCoinsFromLifter;

    public event CoinTransferDelegate? OnWarehouseWorkerStartLoading;

    /// <summary>
    /// Takes effect in mid-trip: a lifter collecting at the second of 2 shafts rides on to the
    /// third unless it is full.
    /// </summary>
    public void AddMinesCount() => setMinesCount(minesCount + 1);

    public void OnWarehouseLoaderStartLoading(double time, double coins) =>
        OnWarehouseWorkerStartLoading?.Invoke(time, coins);

    public void Resume()
    {
        foreach (var lifter in Workers)
        {
            lifter.Resume();
        }
    }

    public void ClearConnections()
    {
        OnLifterCollectedMineCoins = null;
        OnLiftStartCollectMineCoins = null;
        OnLoadingCoinsFromLifter = null;
    }

    public override void Close()
    {
        base.Close();
        ClearConnections();
    }

    protected override float WorkDistance(int level, int maxLevel) => LEG;

    protected override Lifter generateNewWorker(int index, UpgradeConfig row)
    {
        var lifter = new Lifter(index, row.WorkerData(PrestigeConfig), minesCount);
        lifter.OnLiftStartCollectMineCoins += (_, mine, time) =>
            OnLiftStartCollectMineCoins?.Invoke(lifter, mine, time);
        lifter.OnLiftCollectedMineCoins += (_, mine) => OnLifterCollectedMineCoins?.Invoke(lifter, mine);
        lifter.OnStartUnloadingCoins += (time, coins) => OnLoadingCoinsFromLifter?.Invoke(time, coins);
        // Counted here because onJobComplete runs after the next descent, when the load is back at
        // 0; a load kept through Resume is counted there instead.
        lifter.OnArrivedToLift += _ => Coins += lifter.GetCollectedCoins();
        return lifter;
    }

    private void setMinesCount(int count)
    {
        minesCount = count;
        foreach (var lifter in Workers)
        {
            lifter.SetMinesCount(count);
        }
    }
}
