/*
 * Checks how a department's workers run their trips, and how a boss, a multiplier or a level-up
 * changes them. A level 0 miner walks 2 seconds, digs for 3 and walks 2 back with 30 coins.
 * Stopping one STEP short of a phase's end and then playing that STEP pins the moment of change.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Economy.Tests.Model;

public sealed class DepartmentTests : EconomyTest
{
    [Fact]
    public void ATappedMinerMakesOneTripAndABossKeepsItGoing()
    {
        var mine = AddMine();
        mine.StartJob();

        Play(7 - STEP);
        Assert.Equal(0, mine.Coins);
        Play(STEP);
        Assert.Equal(30, mine.Coins);
        Play(14);
        Assert.Equal(30, mine.Coins);

        // The boss sets the idle miner going without another StartJob, and 14 seconds make two
        // trips of 30.
        Hire(mine);
        Play(14);
        Assert.Equal(90, mine.Coins);
    }

    [Fact]
    public void ALongTickEndsOnePhaseOnly()
    {
        var miner = AddMine().Workers[0];
        miner.StartJob();

        // The 100 seconds end the walk and the surplus is dropped, so the 3 seconds of digging
        // still lie ahead in full.
        Play(100, step: 100);
        Play(3 - STEP);

        Assert.Equal(Worker.State.Working, miner.CurrentState);
    }

    /// <summary>
    /// Counts are taken at 0, 0.06, 0.12, 0.18 and 0.24 seconds. With the second miner already
    /// busy, the first starts but the third does not, so the count stays at 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 1, 2, 2, 3 })]
    [InlineData(true, new[] { 2, 2, 2, 2, 2 })]
    public void WorkersStartInTurnUpToTheFirstBusyOne(bool isSecondBusy, int[] busyEvery60Ms)
    {
        var mine = AddMine(level: 2);
        if (isSecondBusy)
        {
            mine.Workers[1].StartJob();
        }

        mine.StartJob();

        foreach (var busy in busyEvery60Ms)
        {
            Assert.Equal(busy, mine.Workers.Count(miner => miner.CurrentState != Worker.State.Idle));
            Play(0.06, step: 0.06);
        }
    }

    [Theory]
    [InlineData(1, Worker.State.WalkingToJob, 0.5)]
    [InlineData(3.5, Worker.State.Working, 1)]
    public void NewFiguresKeepTheFractionDone(double halfWay, Worker.State phase, double secondsLeft)
    {
        var mine = AddMine();
        mine.StartJob();
        Play(halfWay);

        // Halfway through the 2 second walk, 1 second is left, and double speed makes it 0.5.
        // Halfway through the 3 seconds of digging, 1.5 are left, and the factor 1.5 makes them 1.
        mine.ApplyWorkerDataMultiplier(new WorkerData(2, 1.5, 1));

        Play(secondsLeft - STEP);
        Assert.Equal(phase, mine.Workers[0].CurrentState);
        Play(STEP);
        Assert.NotEqual(phase, mine.Workers[0].CurrentState);
    }

    [Fact]
    public void ALevelUpAddsWorkersUnderTheRunningAbilityAndLengthensTheWalk()
    {
        var mine = AddMine(level: 2);
        Hire(mine, SmallWorld.CAPACITY_BOSS).Activate();
        List<string> heard = [];
        mine.OnNewWorkerGenerated += miner => heard.Add($"miner {miner.Index}");
        mine.OnDepartmentUpgrade += () => heard.Add($"level {mine.Level}");

        mine.Upgrade(Game.Config.GetMineUpgradeConfig(0, 0, level: 5)!, level: 5);

        // The three miners of level 2 become five, and each is announced before the level is.
        Assert.Equal(["miner 3", "miner 4", "level 5"], heard);
        Assert.All(mine.Workers, miner => Assert.Equal((180 * 3, 5), (miner.JobSuccessCoins, miner.Distance)));
    }

    [Fact]
    public void StocksAndWalletsAnnounceAWriteBeforeStoringIt()
    {
        var mine = AddMine();
        List<string> heard = [];
        mine.OnDepartmentCoinChange += (from, to) => heard.Add($"stock {from}>{to} at {mine.Coins}");
        User.OnUserCoinChange += (from, to) => heard.Add($"coins {from}>{to} at {User.Coins}");
        User.OnUserGoldChange += (from, to) => heard.Add($"gold {from}>{to} at {User.Gold}");

        for (var write = 0; write < 2; write++)
        {
            (mine.Coins, User.Coins, User.Gold) = (5, 5, 5);
        }

        // Handlers still read the old value. On the second round only the coins announce 5 again;
        // an unchanged stock or gold stays silent.
        Assert.Equal(["stock 0>5 at 0", "coins 31>5 at 31", "gold 100>5 at 100", "coins 5>5 at 5"], heard);
        Assert.Throws<InvalidOperationException>(() => mine.Coins = -1);
        Assert.Equal(5, mine.Coins);
    }
}
