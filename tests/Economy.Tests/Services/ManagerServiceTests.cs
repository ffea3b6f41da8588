/*
 * Covers bosses: buying them, moving them between departments and upgrading them. Standard bosses
 * are bought straight into a department, while the others are bought into a collection and then
 * assigned by their config id. An upgrade is paid when it starts and raises the level when its
 * timer ends, even if the game was closed meanwhile.
 */
using Velmora.Economy.Services;

namespace Velmora.Economy.Tests.Services;

public sealed class ManagerServiceTests : EconomyTest
{
    private ManagerService Managers => Game.Managers;

    [Fact]
    public void TheStandardBossCostsHalfAShaftOrItsOwnPrice()
    {
        var mine = AddMine();
        User.Coins = 25;

        // The first shaft costs 10, so its boss costs 5 and leaves 20, exactly the price of the
        // lift's boss. With nothing left, the next two purchases return null.
        Assert.NotNull(Managers.BuyAndAssignStandardManager(mine));
        Assert.Equal(20, User.Coins);
        Assert.NotNull(Managers.BuyAndAssignStandardManager(Planet.Lift));
        Assert.Null(Managers.BuyAndAssignStandardManager(Planet.Warehouse));
        Assert.Null(Managers.BuyManager(SmallWorld.DISCOUNT_BOSS));

        Assert.Equal((true, true, false), (mine.Autonomous, Planet.Lift.Autonomous, Planet.Warehouse.Autonomous));
        // Standard bosses do not show up in this list, although two were just hired.
        Assert.Empty(Managers.GetManagers());
    }

    [Fact]
    public void AMegaBossDisplacesOrTradesPlaces()
    {
        var (liftBoss, padBoss) = (Hire(Planet.Lift), Hire(Planet.Warehouse));
        User.Coins = 100;
        var mega = Managers.BuyManager(SmallWorld.DISCOUNT_BOSS)!;

        // The new boss had no department, so the one it replaces ends up without any.
        Managers.SwapManagers(Planet.Lift, mega.ConfigId);
        Assert.Null(liftBoss.Department);
        // Now it already runs the lift, so the two bosses trade places. Repeating the call must
        // not swap them back.
        Managers.SwapManagers(Planet.Warehouse, mega.ConfigId);
        Managers.SwapManagers(Planet.Warehouse, mega.ConfigId);

        Assert.Same(padBoss, Planet.Lift.Manager);
        Assert.Same(mega, Planet.Warehouse.Manager);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUpgradeIsPaidOnceAndTakesItsTime(bool isGameClosed)
    {
        var boss = Hire(Planet.Lift, SmallWorld.DISCOUNT_BOSS);
        User.Coins = 1000;

        // The 150 is the gold for skipping the wait, from BossRush.csv; the upgrade itself costs
        // 200 coins. The second call finds the timer running and returns null without charging, so
        // 800 remain.
        Assert.Equal(150, Managers.UpgradeManager(boss)!.UnlockingCost);
        Assert.Null(Managers.UpgradeManager(boss));
        Assert.Equal(0, boss.Level);
        Assert.Contains("notify penny", Calls);
        if (isGameClosed)
        {
            SaveAndRestart(secondsAway: 7200);
            boss = Planet.Lift.Manager!;
        }
        else
        {
            Wait(7200);
        }

        // The 2 hours are over, so the boss is at level 1, the last one in its config. This call
        // therefore fails for another reason than the earlier null, and reports an error.
        Assert.Null(Managers.UpgradeManager(boss));
        Assert.Equal((1, 800), (boss.Level, User.Coins));
        Assert.Equal(["Upgrading Manager over its max level!"], Errors);
    }
}
