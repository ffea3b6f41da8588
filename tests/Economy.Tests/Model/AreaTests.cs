/*
 * Checks how coins pass from shaft to lift to warehouse to wallet, and how boosts change what is
 * paid. The tests set stocks by hand, start workers through StartJob or a boss, and let Play move
 * the clock and the ticks together, while event handlers record what happens on the way. A lifter
 * holds 100 coins and a loader 50 here, and the expected stocks follow from that.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Tests.Model;

public sealed class AreaTests : EconomyTest
{
    [Fact]
    public void ALifterTurnsBackWhereItIsFull()
    {
        // The lifter holds 100: 50 from the first shaft and 50 of the second's 200 fill it, so 150
        // stay there and the third shaft's 10 are never reached.
        AddMine().Coins = 50;
        AddMine().Coins = 200;
        AddMine().Coins = 10;
        var lifter = Planet.Lift.Workers[0];
        Play(1);
        var start = Clock.UtcNow;
        List<(double, Worker.State)> states = [];
        lifter.OnAnimationChange += state => states.Add(((Clock.UtcNow - start).TotalSeconds, state));

        Planet.Lift.StartJob();
        Play(10);

        Assert.Equal(
            [
                (0, Worker.State.Working),
                (0.5, Worker.State.WalkingToJob),
                (1.5, Worker.State.Working),
                (2, Worker.State.WalkingFromJob),
                (4, Worker.State.Unloading),
                (5, Worker.State.WalkingToJob),
                (6, Worker.State.Idle),
            ],
            states);
        Assert.Equal([0, 150, 10], Planet.Mines.Select(mine => mine.Coins));
        Assert.Equal(100, Planet.Lift.Coins);
    }

    [Fact]
    public void ALifterTakesWhatIsThereAtTheEndOfItsStopAndGivesBackWhatNoLongerFits()
    {
        var (first, second) = (AddMine(), AddMine());
        Play(1);
        // Tripled, the lifter has room for 300 and takes all 250. Once the multiplier is gone it
        // carries 150 too many, and leaves them in the second shaft, its next stop.
        Planet.Lift.ApplyWorkerDataMultiplier(new WorkerData(1, 1, 3));
        Planet.Lift.StartJob();

        first.Coins = 250;
        Play(0.5);
        Assert.Equal(250, Planet.Lift.Workers[0].GetCollectedCoins());

        Planet.Lift.RemoveWorkerDataMultiplier();
        Play(10);
        Assert.Equal((0, 150, 100), (first.Coins, second.Coins, Planet.Lift.Coins));
    }

    /// <summary>
    /// Two boosts of x2 still pay double, as they share a multiplier, while x2 and x3 add up to 5.
    /// The planet is left and reopened before the load is paid, so a payment hooked up twice would
    /// show in the wallet.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], 1)]
    [InlineData(new int[0], new[] { SmallWorld.X2_HOUR, SmallWorld.X2_HOUR }, 2)]
    [InlineData(new[] { SmallWorld.X2_FOREVER }, new[] { SmallWorld.X3_TEN_MINUTES }, 5)]
    public void ALoadIsPaidOnceTimesTheSumOfTheBoosts(int[] shared, int[] own, int factor)
    {
        Array.ForEach(shared, ShareBoost);
        Array.ForEach(own, id => Planet.AddBoost(NewBoost(id)));
        Game.Areas.OpenArea(AreaService.NO_AREA);
        Game.Areas.OpenArea(0);
        List<(double, double)> unloads = [];
        Planet.OnWarehouseWorkerStartUnload += (seconds, coins) => unloads.Add((seconds, coins));
        Planet.Lift.Coins = 80;

        Planet.Warehouse.StartJob();
        Play(10);

        Assert.Equal(31 + (50 * factor), User.Coins);
        Assert.Equal([(1, 50)], unloads);
        Assert.Equal((30, 50), (Planet.Lift.Coins, Planet.Warehouse.CollectedCoins));
    }

    [Fact]
    public void AnEmptyTripPaysNothingAndItsProgressStaysANumber()
    {
        var loader = Planet.Warehouse.Workers[0];
        // InRange also rejects NaN, which compares below 0, so dividing by an empty load would
        // fail here.
        loader.OnStateProgressChanged += (_, progress) => Assert.InRange(progress, 0, 1);
        User.OnUserCoinChange += (_, _) => Assert.Fail("An empty load was paid.");

        loader.StartJob();
        Play(2 + (2 * STEP));

        Assert.Equal(Worker.State.Idle, loader.CurrentState);
    }

    [Fact]
    public void BoostsOfOneMultiplierAddUpAndEndAtATick()
    {
        var updates = 0;
        Planet.OnBoostsUpdated += () => updates++;
        Planet.AddBoost(NewBoost(SmallWorld.X3_TEN_MINUTES));
        Wait(500);
        // The second ten minutes lengthen the first without a new announcement: 1200 seconds less
        // the 500 gone leave 700, so the boost outlives a tick at 699 and ends at 700.
        Planet.AddBoost(NewBoost(SmallWorld.X3_TEN_MINUTES));

        Play(699, step: 699);
        Assert.Equal((3, 1), (Planet.BoostMultiplier, updates));
        Play(1, step: 1);
        Assert.Equal((1, 2), (Planet.BoostMultiplier, updates));
    }

    [Fact]
    public void AFullPlanetTicksWithoutAllocatingOrLosingACoin()
    {
        var dug = 0.0;
        for (var shaft = 0; shaft < 3; shaft++)
        {
            var mine = AddMine(level: 4);
            mine.Workers.ToList().ForEach(miner => miner.OnJobComplete += _ => dug += miner.JobSuccessCoins);
            Hire(mine, SmallWorld.CAPACITY_BOSS).Activate();
        }

        Hire(Planet.Lift, SmallWorld.CAPACITY_BOSS);
        Hire(Planet.Warehouse);
        User.Coins = 0;
        Play(100);
        Planet.ManagerContainer.ForEach(boss => boss.Activate());

        // The 100 seconds played and the second activation come before the first reading, so that
        // only settled ticking is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var tick = 0; tick < 10_000; tick++)
        {
            Game.Areas.Tick(TimeSpan.FromMilliseconds(17));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var loader = Planet.Warehouse.Workers[0];
        // A loader's coins reach the wallet as unloading starts, so counting its load in that
        // state would count them twice.
        var underWay = Planet.Lift.Workers[0].GetCollectedCoins()
            + (loader.CurrentState == Worker.State.Unloading ? 0 : loader.GetCollectedCoins());
        Assert.Equal(dug, Planet.Mines.Sum(mine => mine.Coins) + Planet.Lift.Coins + underWay + User.Coins);
        Assert.True(User.Coins > 0);
    }
}
