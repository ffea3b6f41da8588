using Velmora.Economy.Config;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Model;

/// <summary>One planet: its departments, bosses, boosts and timers. It produces only while it is ticked.</summary>
public sealed class Area : IProcessor
{
    private readonly List<Mine> mines;
    private readonly List<Boost> activeBoosts;
    private readonly IReadOnlyList<Boost> sharedBoosts;
    private readonly IAnalytics analytics;
    private Warehouse? warehouse;
    private Lift? lift;

    private DateTime exitDate;

    // The steady clock's reading when this run last moved the exit date; null for a date set from outside.
    private long? exitStamp;

    /// <param name="activeBoosts">The planet's own boosts; the list becomes the planet's.</param>
    /// <param name="sharedBoosts">The player's boosts, followed live.</param>
    public Area(
        AreaConfig config,
        Warehouse warehouse,
        Lift lift,
        List<Mine> mines,
        List<Manager> managers,
        List<Boost>? activeBoosts,
        IReadOnlyList<Boost> sharedBoosts,
        IAnalytics analytics)
    {
        Config = config;
        this.warehouse = warehouse;
        this.lift = lift;
        this.mines = mines;
        ManagerContainer = managers;
        this.activeBoosts = activeBoosts ?? [];
        this.sharedBoosts = sharedBoosts;
        this.analytics = analytics;
        PrestigeConfig = lift.PrestigeConfig;
        ActiveBoosts.Join(sharedBoosts);
        ActiveBoosts.Join(this.activeBoosts);
        Resume();
    }

    /// <summary>Income ready for the wallet, boosts applied.</summary>
    public event Action<double>? OnWarehouseCoinCollected;

    /// <summary>Follows <see cref="OnWarehouseCoinCollected"/>, with the load as it is, before boosts.</summary>
    public event CoinTransferDelegate? OnWarehouseWorkerStartUnload;

    public event Action<TimeSpan>? OnTick;

    public event Action<Mine>? OnMineAdded;

    /// <summary>The special shaft's timer has run out.</summary>
    public event Action<UnlockingTimer>? OnNextMineUnlocked;

    /// <summary>The planet's own boosts gained an entry or lost one.</summary>
    public event Action? OnBoostsUpdated;

    public int Id => Config.Id;

    public AreaConfig Config { get; }

    public Warehouse Warehouse => warehouse ?? throw wasReset();

    public Lift Lift => lift ?? throw wasReset();

    public IReadOnlyList<Mine> Mines => mines;

    public Mine? LastMine => mines is [.., var last] ? last : null;

    /// <summary>Every boss hired here, assigned or not, in hiring order.</summary>
    public List<Manager> ManagerContainer { get; }

    /// <summary>A live view of the player's shared boosts, then the planet's own.</summary>
    public JoinedCollection<Boost> ActiveBoosts { get; } = new();

    public IReadOnlyList<Boost> AreaSpecificBoosts => activeBoosts;

    /// <summary>The factor on income: the boosts' multipliers added up, at least 1.</summary>
    public int BoostMultiplier => Math.Max(sumOfMultipliers(sharedBoosts) + sumOfMultipliers(activeBoosts), 1);

    public PrestigeConfig PrestigeConfig { get; private set; }

    public int CurrentPrestigeLevel => PrestigeConfig.Level;

    /// <summary>Coins a second, without prestige and boosts.</summary>
    public double RawTotalExtraction => TotalExtractionService.CalculateAreaRawTotalExtraction(this);

    /// <summary>The timer of the special shaft being broken through.</summary>
    public UnlockingTimer? NewMineUnlockingTimer { get; set; }

    /// <summary>The timer of the planet's own purchase.</summary>
    public UnlockingTimer? UnlockingTimer { get; set; }

    /// <summary>The running timers that announce their end: purchase, special shaft and bosses' upgrades.</summary>
    public IEnumerable<UnlockingTimer> RunningTimers =>
        ManagerContainer.Select(static boss => boss.UpgradeTimer)
            .Prepend(NewMineUnlockingTimer)
            .Prepend(UnlockingTimer)
            .OfType<UnlockingTimer>()
            .Where(static timer => !timer.Expired);

    /// <summary>
    /// The time up to which income has been paid; the minimum date on a planet that was never ticked. The planet never
    /// moves it back, so that no time is paid twice, whatever the clock has done. A date set from outside, as a save's,
    /// is trusted: a clock that is short of it pays nothing until it gets there.
    /// </summary>
    public DateTime ExitDate
    {
        get => exitDate;
        set
        {
            exitDate = value;
            exitStamp = null;
        }
    }

    /// <summary>
    /// The time since the exit date, never negative. Where this run moved the date, it is at least what the steady
    /// clock has counted since, as the wall clock may have been set back meanwhile.
    /// </summary>
    public TimeSpan TimeAwayAt(DateTime now)
    {
        if (exitDate == DateTime.MinValue)
        {
            return TimeSpan.Zero;
        }

        var byTheDate = now > exitDate ? now - exitDate : TimeSpan.Zero;
        return exitStamp is { } stamp && Clock.Since(stamp) > byTheDate ? Clock.Since(stamp) : byTheDate;
    }

    /// <summary>Marks the time away as paid: the exit date moves on by it, and at least to the clock.</summary>
    public void PayUpToNow()
    {
        var now = Clock.UtcNow;
        var paid = exitDate + TimeAwayAt(now);
        exitDate = now > paid ? now : paid;
        exitStamp = Clock.Timestamp;
    }

    /// <summary>True for a planet built fresh, until its view has been opened.</summary>
    public bool IsFirstOpen { get; set; }

    /// <summary>Whether the planet still has departments, which only <see cref="ResetAllData"/> takes away.</summary>
    internal bool IsBuilt => lift is not null;

    /// <summary>Adds the shaft that has been paid for and is not there yet; null when no shaft is owed.</summary>
    internal Action? DeliverPaidMine { get; set; }

    /// <summary>Wires the departments to each other, as they must be after <see cref="Close"/>.</summary>
    public void Resume()
    {
        dropEndedBoosts();
        Lift.ClearConnections();
        Lift.OnLiftStartCollectMineCoins += (lifter, mine, time) => CoinFlow.StartCollecting(lifter, mines[mine], time);
        Lift.OnLifterCollectedMineCoins += (lifter, mine) => CoinFlow.Collect(lifter, mines[mine]);
        Lift.Resume();
        Warehouse.ClearConnections();
        Warehouse.OnLoaderGotToLift += loader => CoinFlow.StartLoading(loader, Lift);
        Warehouse.OnLoaderLoadComplete += loader => CoinFlow.Load(loader, Lift);
        Warehouse.SendCollectedCoinsToUser += coins => OnWarehouseCoinCollected?.Invoke(coins * BoostMultiplier);
        Warehouse.OnLoaderStartUnload += (time, coins) => OnWarehouseWorkerStartUnload?.Invoke(time, coins);
    }

    /// <summary>Drops the subscribers of the planet and its departments. Workers and timers stay as they are.</summary>
    public void Close()
    {
        OnBoostsUpdated = null;
        OnWarehouseCoinCollected = null;
        OnTick = null;
        OnMineAdded = null;
        OnNextMineUnlocked = null;
        OnWarehouseWorkerStartUnload = null;
        warehouse?.Close();
        lift?.Close();
        mines.ForEach(static mine => mine.Close());
    }

    public void Tick(TimeSpan delta)
    {
        if (dropEndedBoosts())
        {
            OnBoostsUpdated?.Invoke();
        }

        NewMineUnlockingTimer?.Tick(delta);
        warehouse?.Tick(delta);
        lift?.Tick(delta);
        tickAll(mines, delta);
        tickAll(ManagerContainer, delta);
        OnTick?.Invoke(delta);

        // While the clock is behind the exit date, the time simulated here is what has been paid.
        exitDate = Clock.UtcNow > exitDate ? Clock.UtcNow : exitDate + delta;
        exitStamp = Clock.Timestamp;
    }

    /// <summary>Starts the boost, or lets an own boost of the same multiplier absorb its duration.</summary>
    public void AddBoost(Boost boost)
    {
        if (activeBoosts.Find(own => own.Multiplier == boost.Multiplier) is { } running)
        {
            running.AddUp(boost);
            return;
        }

        boost.Activate();
        activeBoosts.Add(boost);
        OnBoostsUpdated?.Invoke();
    }

    public void AddMine(Mine mine)
    {
        mine.SetPrestigeConfig(PrestigeConfig);
        mines.Add(mine);
        Lift.AddMinesCount();
        OnMineAdded?.Invoke(mine);
        analytics.SendEvent("unlock_mine", "mine_num", $"{mines.Count}", "planet", $"{Id}");
    }

    public void SetPrestigeConfig(PrestigeConfig prestige)
    {
        PrestigeConfig = prestige;
        Warehouse.SetPrestigeConfig(prestige);
        Lift.SetPrestigeConfig(prestige);
        mines.ForEach(mine => mine.SetPrestigeConfig(prestige));
    }

    public void SetUnlockingMineTimer(UnlockingTimer timer)
    {
        NewMineUnlockingTimer = timer;
        timer.OnExpire += () => OnNextMineUnlocked?.Invoke(timer);
    }

    public void DeductUnlockingTime(double minutes) => NewMineUnlockingTimer?.SpeedUp(TimeSpan.FromMinutes(minutes));

    /// <summary>Takes the planet apart for good.</summary>
    public void ResetAllData()
    {
        warehouse = null;
        lift = null;
        DeliverPaidMine = null;
        mines.Clear();
        ManagerContainer.Clear();
    }

    private bool dropEndedBoosts() => activeBoosts.RemoveAll(static boost => !boost.IsRunning) > 0;

    private InvalidOperationException wasReset() => new($"Planet {Id} has been reset.");

    // By index, as a handler may add to the list while it is ticked.
    private static void tickAll<T>(List<T> processors, TimeSpan delta)
        where T : IProcessor
    {
        for (var i = 0; i < processors.Count; i++)
        {
            processors[i].Tick(delta);
        }
    }

    private static int sumOfMultipliers(IReadOnlyList<Boost> boosts)
    {
        var sum = 0;
        for (var i = 0; i < boosts.Count; i++)
        {
            sum += boosts[i].Multiplier;
        }

        return sum;
    }
}
