/*
 * Checks what a planet earns per second and what it pays for time away. A rate is coins per round
 * divided by the seconds of the round, and the slowest department limits the planet. Offline
 * income multiplies that rate by the boosted seconds since ExitDate and by a fixed share. The
 * expected values are written as fractions so that the coins and seconds behind them stay visible.
 */
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Tests.Services;

public sealed class IncomeTests : EconomyTest
{
    /// <summary>
    /// This is the single-precision 0.1 widened to double; a plain 0.1 would differ from the ninth
    /// decimal on and fail the comparison to ten decimals.
    /// </summary>
    private const double OFFLINE_SHARE = 0.10000000149011612;

    [Fact]
    public void APlanetProducesAtItsSlowestManagedDepartment()
    {
        Hire(AddMine(level: 5));
        AddMine(level: 5);
        Hire(Planet.Lift);
        // The warehouse has no boss yet, and one department at zero stops the whole planet.
        Assert.Equal(0, Planet.RawTotalExtraction);

        Hire(Planet.Warehouse);
        // A loader brings 50 coins in 4 s: 1 s out, 1 s back, 1 s to load and 1 s to unload.
        Assert.Equal(50.0 / 4, Planet.RawTotalExtraction);
        User.Coins = 1000;
        Game.Departments.UpgradeWarehouse(Planet.Warehouse, 9);
        // Now the lift is slowest: 100 coins in 6 s, with two legs down, two up and 1 s at each
        // end. The second shaft lengthens the ride even though it has no boss.
        Assert.Equal(100.0 / 6, Planet.RawTotalExtraction);
        Game.Departments.UpgradeLift(Planet.Lift, 9);
        // The managed mine is now the limit, with the 180 coins and crew of 5 from its level 5
        // row. The shaft without a boss adds nothing.
        Assert.Equal(180.0 * 5 / 11, Planet.RawTotalExtraction);
    }

    /// <summary>
    /// A section counts as a bottleneck only when it is slower than the mines; the lift wins a tie
    /// with the warehouse, and the mines win a tie with either if they can grow. Zero means idle: a
    /// working section below the mines is named first, as in 456, 0, 35, and an idle one only when
    /// isIdleCounted is set. Mines at zero give None.
    /// </summary>
    [Theory]
    [InlineData(456, 134, 35, true, false, Bottleneck.Warehouse)]
    [InlineData(456, 35, 134, true, true, Bottleneck.Lift)]
    [InlineData(456, 134, 134, true, true, Bottleneck.Lift)]
    [InlineData(456, 500, 35, true, true, Bottleneck.Warehouse)]
    [InlineData(456, 456, 500, true, false, Bottleneck.None)]
    [InlineData(456, 0, 35, true, false, Bottleneck.Warehouse)]
    [InlineData(456, 35, 0, true, false, Bottleneck.Lift)]
    [InlineData(456, 0, 0, true, false, Bottleneck.Lift)]
    [InlineData(456, 500, 0, true, false, Bottleneck.Warehouse)]
    [InlineData(456, 0, 35, false, false, Bottleneck.Warehouse)]
    [InlineData(456, 0, 0, false, true, Bottleneck.None)]
    [InlineData(15, 34, 17, true, true, Bottleneck.Mines)]
    [InlineData(92, 390, 92, false, true, Bottleneck.Mines)]
    [InlineData(456, 0, 500, false, true, Bottleneck.None)]
    [InlineData(0, 10, 10, true, true, Bottleneck.None)]
    public void TheBottleneckIsTheSlowestSection(
        double mines, double lift, double warehouse, bool isIdleCounted, bool canMinesGrow, Bottleneck bottleneck) =>
        Assert.Equal(
            bottleneck,
            TotalExtractionService.FindBottleneck(mines, lift, warehouse, isIdleCounted, canMinesGrow));

    [Fact]
    public void LiveRatesCountPrestigeAndRunningAbilities()
    {
        User.Coins = 6000;
        Game.Areas.UpgradeAreaPrestigeLevel(0);
        var rawRate = Automate();
        Planet.Mines[0].Manager!.Activate();
        Planet.Lift.Manager!.Activate();
        var departments = Game.Departments;

        // Prestige doubles the 30 coins to 60. The boss halves the 4 s of walking and cuts the 3 s
        // of digging by 1.5, so the round takes 2 + 2 = 4 s.
        Assert.Equal(60.0 / 4, TotalExtractionService.CalculateAllMineTotalExtraction(Planet.Mines, departments));
        // The lift carries 200 in 1 s of riding and 2 / 1.5 s of loading and unloading, together
        // 7/3 s, which gives 600/7. The ninth-decimal precision absorbs rounding.
        Assert.Equal(600.0 / 7, TotalExtractionService.CalculateLiftTotalExtraction(Planet.Lift, 1, departments), 9);
        Assert.Equal(25, TotalExtractionService.CalculateWarehouseTotalExtraction(Planet.Warehouse, departments));
        Assert.Equal(2 * rawRate, TotalExtractionService.CalculateAreaTotalExtraction(Planet));
    }

    [Theory]
    [InlineData(new int[0], 100)]
    [InlineData(new[] { 500 }, 200)]
    [InlineData(new[] { 500, 500 }, 400)]
    [InlineData(new[] { 70 }, 230)]
    [InlineData(new[] { 0 }, 100)]
    [InlineData(new[] { -5000, 500 }, 200)]
    public void AHundredSecondsAwayPayByTheBoostsRunningAtTheExit(int[] x2BoostEnds, double paidSeconds)
    {
        var rate = Automate();
        Planet.ExitDate = Clock.UtcNow;
        foreach (var end in x2BoostEnds)
        {
            var boost = NewBoost(SmallWorld.X2_HOUR);
            // Each boost lasts an hour, so starting it at end - 3600 makes it run out end seconds
            // after the exit. Zero or a negative end means it was over by then and pays nothing
            // extra, while two that outlast the wait multiply to 4.
            boost.Timer = new Timer(Clock.UtcNow.AddSeconds(end - 3600), TimeSpan.FromHours(1));
            User.AddBoost(boost);
        }

        Wait(100);
        var income = Game.Offline.CalculateOfflineIncome();

        Assert.Equal(rate * paidSeconds * OFFLINE_SHARE, income.Coins, precision: 10);
        Assert.Equal(TimeSpan.FromSeconds(100), income.TimePassed);
    }

    [Fact]
    public void CollectingNeverPaysTheSameTimeTwice()
    {
        Automate();
        Planet.AddBoost(NewBoost(SmallWorld.X3_TEN_MINUTES));
        Game.Areas.CollectAllIncome();
        // No time has passed since the start, so the first collection adds nothing to the 31
        // coins.
        Assert.Equal(31, User.Coins);

        Wait(3600);
        Game.Areas.CollectAllIncome();
        var collected = User.Coins;
        Game.Areas.CollectAllIncome();
        // An exit date in the future must count as no time away, not as negative income.
        Planet.ExitDate = Clock.UtcNow.AddDays(1);
        Game.Areas.CollectAllIncome();

        Assert.True(collected > 31);
        Assert.Equal(collected, User.Coins);
    }

    /// <summary>
    /// Frame time is rounded to the nearest millisecond with halves going up, so 0.5 ms becomes 1.
    /// A frame rounded to 0 still raises a tick.
    /// </summary>
    [Theory]
    [InlineData(0.0004, 0)]
    [InlineData(0.0005, 1)]
    [InlineData(0.0167, 17)]
    public void FramesTickInWholeMillisecondsOnceOfflineIncomeIsSettled(double frameSeconds, int milliseconds)
    {
        List<TimeSpan> ticks = [];
        Planet.OnTick += ticks.Add;
        Planet.ExitDate = Clock.UtcNow.AddSeconds(-0.5);
        GameTime.Advance(TimeSpan.FromSeconds(frameSeconds));

        // The first tick settles the half second since ExitDate and does not reach the planet;
        // only the second raises OnTick, hence a single entry in the list.
        Game.Process.Tick();
        Assert.Equal(new OfflineService.Data(0, TimeSpan.Zero), Game.Offline.CalculateOfflineIncome());
        Game.Process.Tick();

        Assert.Equal([TimeSpan.FromMilliseconds(milliseconds)], ticks);
    }
}
