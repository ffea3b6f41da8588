/*
 * Covers spending on a planet's departments: upgrading mines, lift and warehouse, the gold paid at
 * leaps, and buying or breaking through shafts. Buying a shaft has two steps: BuyMine takes the
 * coins and hands back an action, and the shaft appears on the planet when that action runs.
 * Several tests sit between those steps, since a paid shaft must not be lost there.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Services;

namespace Velmora.Economy.Tests.Services;

public sealed class DepartmentServiceTests : EconomyTest
{
    private DepartmentService Departments => Game.Departments;

    /// <summary>
    /// Reaching level L costs 10 L, so going from 2 to 6 costs 30 + 40 + 50 + 60 = 180 and passes
    /// the leaps at 3 and 5 for 5 + 7 = 12 gold. A leap already reached is not paid again, as the
    /// start at 3 shows. A huge request is cut at the top level: from 8 only 90 + 100 is charged.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 30, 2, 0)]
    [InlineData(2, 1, 30, 3, 5)]
    [InlineData(3, 1, 40, 4, 0)]
    [InlineData(2, 4, 180, 6, 12)]
    [InlineData(8, int.MaxValue, 190, SmallWorld.TOP_LEVEL, 0)]
    public void AnUpgradeCostsItsLevelsAndPaysItsLeaps(int from, int levels, double price, int to, double gold)
    {
        var mine = AddMine(from);
        User.Gold = 0;
        User.Coins = price - 0.01;
        Assert.False(Departments.UpgradeMine(mine, levels));
        Assert.Equal((from, 0), (mine.Level, User.Gold));

        // The exact price is enough here, unlike the purchase of a planet, which needs more than
        // its price.
        User.Coins = price;
        Assert.True(Departments.UpgradeMine(mine, levels));
        Assert.Equal((to, 0, gold), (mine.Level, User.Coins, User.Gold));
    }

    [Fact]
    public void ADiscountCoversTheBatchAndATableWithoutLeapsPaysNoGold()
    {
        // The discount belongs to the lift's own boss. Ten lift levels cost 550 and are halved to
        // 275, while the warehouse level still costs the full 10.
        Hire(Planet.Lift, SmallWorld.DISCOUNT_BOSS).Activate();
        User.Coins = 1000;
        List<string> heard = [];
        Departments.OnLiftUpgraded += () => heard.Add("elevator");
        Departments.OnWarehouseUpgraded += () => heard.Add("launch pad");

        Departments.UpgradeLift(Planet.Lift, 10);
        Departments.UpgradeWarehouse(Planet.Warehouse, 1);

        // The lift is at its top level and a negative count buys nothing, so both calls fail
        // without raising their events or moving coins.
        Assert.False(Departments.UpgradeLift(Planet.Lift, 1));
        Assert.False(Departments.UpgradeWarehouse(Planet.Warehouse, -1));
        Assert.Equal((1000 - 275 - 10, 100), (User.Coins, User.Gold));
        Assert.Equal(["elevator", "launch pad"], heard);
    }

    [Fact]
    public void PrestigeCountsOnceAfterAnUpgrade()
    {
        User.Coins = 6000;
        Game.Areas.UpgradeAreaPrestigeLevel(0);

        Departments.UpgradeLift(Planet.Lift, 1);

        // Level 1 carries 200 and prestige doubles it to 400; applying the multiplier again on
        // upgrade would give 800.
        Assert.Equal(400, Planet.Lift.Workers[0].JobSuccessCoins);
    }

    [Fact]
    public void LeapsKnowTheirNeighbours()
    {
        var mine = AddMine(level: 3);
        var (first, last) = (new LeapConfig(3, 5), new LeapConfig(5, 7));

        Assert.Equal(last, Departments.GetNextLeap(mine));
        Assert.Equal(first, Departments.GetPreviousBigLeap(mine, last));
        Assert.Null(Departments.GetPreviousBigLeap(mine, first));
        // From level 3, one level ends at 4, short of the leap at 5, so the gold is 0. Six levels
        // pass it and bring its 7 gold.
        Assert.Equal(new LeapConfig(5, 0), Departments.GetUpgradeBigLeap(mine, 1));
        Assert.Equal(new LeapConfig(5, 7), Departments.GetUpgradeBigLeap(mine, 6));
    }

    [Fact]
    public void EachPurchaseAddsOneShaftUntilNoneIsLeft()
    {
        User.Coins = 60;
        Assert.True(Departments.BuyMine(out var addFirst));
        Assert.Empty(Planet.Mines);
        // The second purchase is priced as shaft 2 even though shaft 1 is not on the planet yet:
        // 60 - 10 - 20 = 30.
        Assert.True(Departments.BuyMine(out var addSecond));
        addFirst();
        Assert.Single(Planet.Mines);
        addSecond();
        // Running the same action again must not add another shaft.
        addSecond();
        Assert.Equal((2, 30), (Planet.Mines.Count, User.Coins));
        Assert.Contains("event unlock_mine mine_num 2 planet 0", Calls);

        AddMine();
        Assert.False(Departments.BuyMine(out _));
        Assert.Equal(30, User.Coins);
    }

    [Fact]
    public void APaidShaftSurvivesQuitting()
    {
        // The action is dropped on purpose: the payment alone has to bring the shaft back after a
        // restart, with 31 - 10 = 21 coins left.
        Departments.BuyMine(out _);

        SaveAndRestart();

        Assert.Equal((1, 21), (Planet.Mines.Count, User.Coins));
    }

    [Fact]
    public void APaidShaftStaysOnThePlanetThatWasLeft()
    {
        User.AddNewArea(1);
        Departments.BuyMine(out var add);

        // The open planet changes between payment and action, yet the shaft must go to planet 0,
        // where it was bought.
        Game.Areas.OpenArea(1);
        add!();

        Assert.Equal([1, 0], Game.Areas.Areas.Select(area => area.Mines.Count));
        Assert.Single(Game.Saves.ReadLocalSave().AreaRecords[0].MinesData!);
    }

    [Fact]
    public void OnlyASpecialShaftIsBrokenThrough()
    {
        User.Coins = 100;
        AddMine();
        Assert.False(Departments.StartUnlockingMine());
        Assert.Equal(["No Need to Unlock!"], Errors);

        // With two shafts present the next is the third, listed as shaft 2 in SpecialMines.csv
        // because that table counts from zero. It takes 100 coins and 1.5 hours.
        AddMine();
        Assert.True(Departments.StartUnlockingMine());
        var unlocks = 0;
        Planet.OnNextMineUnlocked += _ => unlocks++;
        // Taking 89 of the 90 minutes leaves 60 s. The 120 s played afterwards run past the end,
        // which shows that the event is raised only once.
        Planet.DeductUnlockingTime(minutes: 89);
        Assert.Equal((0, 25), (User.Coins, Planet.NewMineUnlockingTimer!.UnlockingCost));
        Play(120, step: 30);
        Assert.Equal(1, unlocks);
    }
}
