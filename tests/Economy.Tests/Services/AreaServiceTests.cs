/*
 * Drives the area service of a running game and checks how planets are opened, paid for and blown
 * up, reading back the player, the planets, the save and the recorded calls. A new player has 31
 * coins and 100 gold, so tests that buy set the coins first. Prices and durations come from
 * SmallWorld, and the expected numbers move with its tables.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Services;

namespace Velmora.Economy.Tests.Services;

public sealed class AreaServiceTests : EconomyTest
{
    [Fact]
    public void ANewPlayerGetsTheFreePlanet()
    {
        Assert.Equal((31, 100), (User.Coins, User.Gold));
        Assert.Equal([0], User.UnlockedAreaIds);
        Assert.True(Planet.IsFirstOpen);
        Assert.Equal(["upload planet 0", "upload user"], Calls);
    }

    [Fact]
    public void APlanetCostsMoreThanItsPriceAndTakesItsTime()
    {
        Game.Areas.OpenArea(AreaService.NO_AREA);
        Calls.Clear();
        // A balance equal to the price of 1000 is refused because it has to exceed it; 1001 is
        // enough in the restart test below.
        User.Coins = 1000;
        Assert.False(Game.Areas.OpenArea(1));
        Assert.Empty(Calls);

        User.Coins = 2001;
        // False here does not mean refused: the price is taken and a timer starts, but the planet
        // is not open yet. The second call finds that timer and charges nothing, so 2001 drops
        // only to 1001.
        Assert.False(Game.Areas.OpenArea(1));
        Assert.False(Game.Areas.OpenArea(1));
        Assert.Equal((1001, 60), (User.Coins, Game.Areas.GetArea(1)!.UnlockingTimer!.UnlockingCost));
        Assert.Equal(["event unlock_planet planet 1", "notify World1", "upload planet 1"], Calls);

        Play(7200, step: 3600);
        Assert.Equal([0, 1], User.UnlockedAreaIds);
        Assert.True(Game.Areas.OpenArea(1));
        Assert.Equal((1, 1001), (User.CurrentAreaId, User.Coins));
    }

    [Theory]
    [InlineData(3600)]
    [InlineData(7200)]
    public void APurchaseOutlastsARestart(int secondsAway)
    {
        User.Coins = 1001;
        Game.Areas.OpenArea(1);
        Calls.Clear();

        SaveAndRestart(secondsAway);
        // The unlock takes 2 hours, or 7200 s. After 3600 s away the timer is restored and its
        // notification scheduled again; after 7200 s it has already finished.
        var isRunning = secondsAway < 7200;
        Assert.Equal(isRunning, Calls.Contains("notify World1"));
        Assert.Equal(isRunning, Game.Areas.GetArea(1)!.UnlockingTimer is not null);

        Play(7200 - secondsAway, step: 3600);
        Assert.Equal([0, 1], User.UnlockedAreaIds);
    }

    [Fact]
    public void ABlowUpKeepsOnlyTheBoostsAndIsSavedAtOnce()
    {
        Automate();
        Planet.AddBoost(NewBoost(SmallWorld.X2_HOUR));
        User.Coins = 5000;
        Assert.False(Game.Areas.UpgradeAreaPrestigeLevel(0));

        // One coin above the price of 5000 leaves 1, and the prestige level adds 25 gold to the
        // 100. The lift's 100 coins per job become 200 through the multiplier of 2.
        User.Coins = 5001;
        Assert.True(Game.Areas.UpgradeAreaPrestigeLevel(0));

        Assert.Equal((1, 125), (User.Coins, User.Gold));
        Assert.Equal((0, 0, 2), (Planet.Mines.Count, Planet.ManagerContainer.Count, Planet.BoostMultiplier));
        Assert.Equal(200, Planet.Lift.Workers[0].JobSuccessCoins);
        // No save is requested by the test, so the level can only be on disk if the upgrade wrote
        // it.
        Assert.Equal(1, Game.Saves.ReadLocalSave().AreaRecords[0].PrestigeLevel);
        Assert.Equal(
            "No Prestige Config for Area with id 0 and prestige level 2",
            Assert.Throws<MissingConfigException>(() => Game.Areas.UpgradeAreaPrestigeLevel(0)).Message);
    }

    [Fact]
    public void BlowingUpAnotherPlanetLeavesTheOpenOneAlone()
    {
        var open = Planet;
        // Planet 1 asks 5001, one more than planet 0, so the single coin left shows which price
        // was charged.
        User.Coins = 5002;

        Assert.True(Game.Areas.UpgradeAreaPrestigeLevel(1));

        Assert.Same(open, Planet);
        Assert.Equal([0, 1], Game.Areas.Areas.Select(area => area.CurrentPrestigeLevel));
        Assert.Equal(1, User.Coins);
    }
}
