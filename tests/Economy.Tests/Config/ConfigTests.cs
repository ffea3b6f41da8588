/*
 * Checks how the economy's tables are looked up, parsed and loaded, mostly on the small world that
 * EconomyTest supplies. One test starts a second economy under another culture, and another builds
 * a table by hand to see it before and after loading.
 */
using Velmora.Economy.Config;

namespace Velmora.Economy.Tests.Config;

public sealed class ConfigTests : EconomyTest
{
    [Fact]
    public void LookupsEndWhereTheTablesEnd()
    {
        var config = Game.Config;

        Assert.Equal(30, config.GetAreaMinePrice(0, mineId: 2));
        // The first area's prices end at mine 2. A mine or an area beyond the tables gives -1 and
        // no exception, unlike the lift lookup below, which throws for an unknown area.
        Assert.Equal(-1, config.GetAreaMinePrice(0, mineId: 3));
        Assert.Equal(-1, config.GetAreaMinePrice(9, mineId: 0));
        Assert.True(config.MineCanBeUpgradedTo(0, 0, SmallWorld.TOP_LEVEL));
        Assert.False(config.MineCanBeUpgradedTo(0, 0, SmallWorld.TOP_LEVEL + 1));
        Assert.Equal(SmallWorld.TOP_LEVEL, config.GetDepartmentMaxLevel<LiftConfig>(1));
        Assert.Equal(
            "Wrong area ID",
            Assert.Throws<MissingConfigException>(() => config.GetLiftUpgradeConfig(9, 0)).Message);
    }

    [Fact]
    public void TablesReadTheSameWithDecimalCommas()
    {
        // The culture must be set before the economy starts, as the tables are parsed then. Read
        // the German way, "1.25" would be 125.
        using var german = new CultureScope("de-DE");
        var config = NewEconomy().Start().Config;
        var shaft = config.GetMineUpgradeConfig(0, 0, level: 2)!;

        Assert.Equal((20, 3u, new WorkerData(1.25, 30, 90)), (shaft.Price, shaft.WorkersAmount, shaft.RawWorkerData));
        // This prestige level doubles the second and third figures, 30 to 60 and 90 to 180, and
        // leaves the movement speed alone.
        Assert.Equal(new WorkerData(1.25, 60, 180), shaft.WorkerData(config.Areas[0].PrestigeConfigs[1]));
        Assert.Equal(1u, config.GetLiftUpgradeConfig(0, level: 5)!.WorkersAmount);
        Assert.Equal(new ManagerRushData(1, Cost: 150, Time: 2), config.ManagerRushConfig.GetData(1));
        Assert.Equal(new SpecialMineConfigData(2, 100, 1.5, 80), config.Areas[0].GetSpecialMineData(2));
    }

    [Fact]
    public void ATableMustBeLoadedAndAMissingOneIsEmpty()
    {
        var table = new LiftConfig("Nowhere");
        var error = Assert.Throws<InvalidOperationException>(() => table.MaxLevel);

        table.Load();
        // Loading again must not report the missing file a second time, so Errors holds one line.
        table.Load();

        Assert.Equal("Config with path:'Nowhere' is not loaded", error.Message);
        Assert.Null(table.FindUpgradeConfig(0));
        Assert.Equal(["No file found on path Nowhere."], Errors);
    }

    /// <summary>
    /// A factor of 1 counts as no change. With 1, 1.5 and 2 the label shows the loading factor 1.5,
    /// although the load factor is larger.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5, 2, 1.5)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(1, 1, 3, 3)]
    public void AnAbilityShowsLoadingThenMovementThenLoad(double movement, double loading, double load, double shown)
    {
        var factors = new WorkerData(movement, loading, load);
        var ability = new UniversalMultiplierAbility { Label = "", WorkerDataMultiplier = factors };

        Assert.Equal(shown, ability.LabelValue);
    }
}
