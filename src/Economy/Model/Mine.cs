using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>A shaft. Its rock face recedes as it levels up.</summary>
public sealed class Mine(
    int id,
    int level,
    int maxLevel,
    UpgradeConfig row,
    DepartmentConfig config,
    PrestigeConfig prestigeConfig) : Department<Miner, UpgradeConfig>(level, maxLevel, row, config, prestigeConfig)
{
    private const float SHORTEST_WALK = 2.5f;
    private const float LONGEST_WALK = 7.5f;

    /// <summary>A lifter has stopped here: the seconds it will stay and the coins it expects to take.</summary>
    public event Action<Lifter, double, double>? OnComeToMain;

    public event Action<Lifter>? OnGoneFromMain;

    /// <summary>The shaft's index, from the top.</summary>
    public int Id { get; } = id;

    public void OnLiftComeToMine(Lifter lifter, double time, double coins) => OnComeToMain?.Invoke(lifter, time, coins);

    public void OnLiftGoneFromMain(Lifter lifter) => OnGoneFromMain?.Invoke(lifter);

    public override void Close()
    {
        base.Close();
        OnComeToMain = null;
        OnGoneFromMain = null;
    }

    protected override float WorkDistance(int level, int maxLevel) =>
        (level * LONGEST_WALK / maxLevel) + ((maxLevel - level) * SHORTEST_WALK / maxLevel);

    protected override Miner generateNewWorker(int index, UpgradeConfig row) =>
        new(index, row.WorkerData(PrestigeConfig));
}
