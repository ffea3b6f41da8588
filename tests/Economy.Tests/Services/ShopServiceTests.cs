/*
 * Follows purchases from gold or real money to their effect on the planets. A boost goes from
 * BuyBoost into the player's inventory, and ActivateBoost moves it on to the open planet. Instant
 * coins and the welcome pack skip the inventory and pay from the planet's rate at once. The tests
 * also restart the game, because boosts and the welcome offer have to outlast a session.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Tests.Services;

public sealed class ShopServiceTests : EconomyTest
{
    private const int HOUR = 3600;

    private ShopService Shop => Game.Shop;

    [Fact]
    public void BoostsGoFromGoldThroughTheInventoryToThePlanet()
    {
        Assert.False(Shop.IsUserBoughtBoost);
        // Each costs 40, so 100 gold falls to 60 and then 20, and the third is refused.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Shop.BuyBoost(SmallWorld.X2_HOUR)));

        // Only two are held, so asking for five uses both, and their hours add up in one active
        // boost. The next call asks for a boost the player does not own and changes nothing.
        Shop.ActivateBoost(SmallWorld.X2_HOUR, count: 5);
        Shop.ActivateBoost(SmallWorld.X3_TEN_MINUTES, count: 1);

        Assert.Equal(TimeSpan.FromHours(2), Assert.Single(Planet.ActiveBoosts).Timer!.RemainingTime);
        Assert.Equal((20, 0, true), (User.Gold, User.Inventory.Boosts[SmallWorld.X2_HOUR], Shop.IsUserBoughtBoost));
    }

    [Fact]
    public void OnTheMapABoostStaysInTheInventory()
    {
        Game.Areas.OpenArea(AreaService.NO_AREA);
        Calls.Clear();

        Shop.BuyBoost(SmallWorld.X2_HOUR);
        // With no planet open there is nowhere to run the boost, so it is not used up; both
        // recorded calls come from the purchase.
        Shop.ActivateBoost(SmallWorld.X2_HOUR, count: 1);

        Assert.Equal(1, User.Inventory.CountOf(SmallWorld.X2_HOUR));
        Assert.Equal(["play UiShopPurchase", "event buy_booster boost_id 1"], Calls);
    }

    [Fact]
    public void AStackOfPermanentBoostsSurvivesASave()
    {
        User.Inventory.Add(SmallWorld.X2_FOREVER, 100);
        // Each lasts 1e10 s, so a hundred add up to 1e12 s, more than the roughly 9.2e11 s a
        // TimeSpan can hold. The sum must be capped, or activating or loading would overflow.
        Shop.ActivateBoost(SmallWorld.X2_FOREVER, count: 100);

        SaveAndRestart(secondsAway: HOUR);

        Assert.Equal(2, Planet.BoostMultiplier);
    }

    [Fact]
    public void InstantCoinsFollowTheBoostedRateAboveTheirMinimum()
    {
        // Nothing is produced yet, so the minimum of 500 is paid. Later the rate of 30/7 over 700
        // s gives 3000, tripled by the boost to 9000. Each purchase takes 30 gold.
        Assert.True(Shop.BuyIdleCashBoost(1, out var idlePlanet));
        Automate();
        Planet.AddBoost(NewBoost(SmallWorld.X3_TEN_MINUTES));
        Assert.True(Shop.BuyIdleCashBoost(1, out var busyPlanet));

        Assert.Equal(500, idlePlanet);
        Assert.Equal(9000, busyPlanet, precision: 6);
        Assert.Equal((31 + idlePlanet + busyPlanet, 40), (User.Coins, User.Gold));
    }

    [Fact]
    public void TheWelcomePackPaysUnboostedAndItsBoostLastsOnEveryPlanet()
    {
        Automate();
        Shop.SetIAPConfigs([], new IAPConfig("welcome", Gold: 2500, 1, "EUR", IsConsumable: false), null);

        Shop.BuyWelcomePack();
        SaveAndRestart(secondsAway: HOUR);

        // The pack pays 70 s at 30/7, or 300 coins on top of 31; its own doubling boost is not
        // counted in that sum.
        Assert.Equal((331, 2600, false), (User.Coins, User.Gold, Shop.IsWelcomePackAvailable));
        Assert.All(Game.Areas.Areas, area => Assert.Equal(2, area.BoostMultiplier));
    }

    /// <summary>
    /// The offer lasts 48 hours and the reminder is due at hour 36: at hour 10 it is 26 hours off,
    /// at hour 13 it is 23. From hour 36 on none is sent.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "notify LAST CHANCE in 1.02:00:00" }, true)]
    [InlineData(13, new[] { "notify LAST CHANCE in 23:00:00" }, true)]
    [InlineData(36, new string[0], true)]
    [InlineData(40, new string[0], true)]
    [InlineData(48, new string[0], false)]
    public void TheWelcomeOfferRemindsAndThenEndsForGood(int hours, string[] calls, bool isStillOffered)
    {
        SaveAndRestart(secondsAway: hours * HOUR);
        Calls.Clear();

        Shop.SendWelcomePackNotification();
        Assert.Equal(calls, Calls);

        SaveAndRestart();
        // Setting the launch date again must not start a new 48 hours for an offer that has ended.
        Shop.SetAppLaunchDate(Clock.UtcNow);
        Assert.Equal(isStillOffered, Shop.IsWelcomePackAvailable);
    }
}
