/*
 * Follows a boss through working, relaxing and idle, while playing, across a restart and when
 * moved between departments. The ability's effect is read from the department, as its cost
 * multiplier or its workers' capacity, so a phase that changed without its effect would show.
 */
using Velmora.Economy.Model;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Tests.Model;

public sealed class ManagerTests : EconomyTest
{
    [Fact]
    public void ABossWorksThenRelaxesThenWaits()
    {
        var boss = Hire(Planet.Lift, SmallWorld.DISCOUNT_BOSS);
        List<object> heard = [];
        boss.OnManagerTick += left => heard.Add((int)left);
        boss.OnStateChange += state => heard.Add(state);

        boss.Activate();
        Assert.Equal(0.5, Planet.Lift.CostMultiplier);
        // Two ticks report 20 and 10 seconds left, and the third announces Relaxing instead of a
        // zero. Activating again during the rest changes nothing.
        Play(30, step: 10);
        boss.Activate();
        Assert.Equal(1, Planet.Lift.CostMultiplier);
        Play(100, step: 25);

        Assert.Equal([Manager.State.Working, 20, 10, Manager.State.Relaxing, 50, 25, Manager.State.Idle, 60], heard);
    }

    [Theory]
    [InlineData(10, Manager.State.Working, 20)]
    [InlineData(50, Manager.State.Relaxing, 40)]
    [InlineData(100, Manager.State.Idle, 0)]
    public void APhaseGoesOnWhileTheGameIsClosed(double secondsAway, Manager.State state, double secondsLeft)
    {
        Hire(Planet.Lift, SmallWorld.DISCOUNT_BOSS).Activate();

        SaveAndRestart(secondsAway);
        var boss = Planet.Lift.Manager!;
        var reported = 0.0;
        boss.OnManagerTick += left => reported = left;
        // A tick of no length makes the boss report without moving time. Away for 50 seconds, it
        // has finished its 30 of work and has 40 of rest left.
        boss.Tick(TimeSpan.Zero);

        Assert.Equal((state, secondsLeft), (boss.ManagerState, reported));
        Assert.Equal(boss.IsActive ? 0.5 : 1, Planet.Lift.CostMultiplier);
    }

    [Fact]
    public void MovingAWorkingBossEndsItsAbilityAndStartsItsCooldown()
    {
        var boss = Hire(Planet.Lift, SmallWorld.CAPACITY_BOSS);
        boss.Activate();
        var wasRemoved = false;
        Planet.Lift.OnManagerRemoved += () => wasRemoved = true;

        // SetManager also takes the boss from the lift. Both capacities are back at their plain
        // 100 and 50, so the ability does not move along.
        Planet.Warehouse.SetManager(boss);

        Assert.True(wasRemoved);
        Assert.Equal((false, true), (Planet.Lift.Autonomous, Planet.Warehouse.Autonomous));
        Assert.Equal((100, 50), (Planet.Lift.Workers[0].JobSuccessCoins, Planet.Warehouse.Workers[0].JobSuccessCoins));
        SaveAndRestart(secondsAway: 1);
        Assert.Equal(Manager.State.Relaxing, Planet.Warehouse.Manager!.ManagerState);
    }

    [Fact]
    public void ABossWithoutADepartmentNeverWorks()
    {
        var config = Game.Config.Managers[0];
        var boss = new Manager("id", config, "name", level: 0, Clock.UtcNow, upgradeTimer: null);

        boss.Activate();
        Assert.Equal(Manager.State.Idle, boss.ManagerState);
        // Even when restored with the present moment as its time, a boss that has no department
        // goes to Relaxing and skips Working.
        boss.RestoreState();
        Assert.Equal(Manager.State.Relaxing, boss.ManagerState);
    }
}
