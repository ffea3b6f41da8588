/*
 * Covers boosts from the video offer, through the inventory, to the overview of running ones.
 * xUnit builds a new instance for each test, so the game field starts again from the one-shaft
 * save and Dispose ends it. Boosts come from watched videos, from direct additions to the
 * inventory or from activate, and are run down by advancing the host's clock. The clock alone does
 * not refresh a popup, so a step or a run follows before the screen is read.
 */
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.World.Planet.Departments;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Store;

public sealed class BoostPopupTests : IDisposable
{
    private const int VIDEO_BOOST = DoubleEarningPopup.Id;

    private readonly TestGame game = TestGame.Start(Saves.OneShaft);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachOfTheTwoVideosPaysOneBoostAndStartsItsOwnCoolDown()
    {
        var offer = game.OpenBoostOffer();
        game.TapOnceEnabled(offer.AdsButton);
        // A video broken off pays nothing and must not start the cool-down either, or the next
        // TapOnceEnabled would have to wait for it.
        game.WatchVideo(toTheEnd: false);
        Assert.Empty(game.User.Inventory.Boosts);

        game.TapOnceEnabled(offer.AdsButton);
        game.WatchVideo();
        var prize = game.Popup<BoostActivatedPopup>();
        game.TapOnceEnabled(prize.WatchVideoButton);
        game.WatchVideo();
        // One boost came from the offer and one from the prize popup, so two are owned. OK then
        // activates one of them, which leaves 1 in the inventory and a multiplier of 2.
        Assert.Equal(2, game.User.Inventory.CountOf(VIDEO_BOOST));
        Assert.False(prize.WatchVideoButton.Active);
        Assert.Contains("Ready In: 4:59", game.Texts(prize));

        game.Tap(prize.OkButton);
        Assert.Equal((1, 2), (game.User.Inventory.CountOf(VIDEO_BOOST), game.Area.BoostMultiplier));

        offer = game.OpenBoostOffer();
        // The offer counts down from its own video, apart from the 4:59 that the prize popup
        // showed for the second one.
        Assert.False(offer.AdsButton.Interactable);
        Assert.StartsWith("Ready In 04:", offer.AdsButton.Text, StringComparison.Ordinal);
        Assert.Contains(game.Texts(offer), text => text.StartsWith("3h:59m:", StringComparison.Ordinal));

        // Four hours cover both the cool-down and the running boost, whose remaining time began
        // with 3h:59m. The run lets the open popup notice.
        game.Host.Time.Advance(TimeSpan.FromHours(4));
        game.RunUntil(() => offer.AdsButton.Interactable);
        Assert.DoesNotContain("Boost running", game.Texts(offer));
    }

    [Fact]
    public void TheInventoryActivatesASingleBoostAtOnceAndSendsThePlayerToTheStoreForMore()
    {
        game.User.Inventory.Add(0);
        var card = openInventory().GetFirstBoostItem();
        Assert.True(game.CanReach(card.BuyButton));
        Assert.Equal(["x2", "1 Hour", "BOOST NOW", "OWN: 1"], game.Texts(card));
        game.TapBoost(0);
        Assert.Equal((0, 2), (game.User.Inventory.CountOf(0), game.Area.BoostMultiplier));
        Assert.Null(game.RemainingPopup());

        // The one boost is used up, so the same tap now leads to the store instead of activating
        // anything.
        openInventory();
        game.TapBoost(0);
        Assert.True(game.Popup<StorePopup>().BoostView.Active);
    }

    [Fact]
    public void SeveralBoostsAreCountedBetweenOneAndTheOwnedAndRunAsOne()
    {
        game.User.Inventory.Add(2, 3);
        openInventory();
        game.TapBoost(2);
        var popup = game.Popup<MultipleBoostActivatePopup>();
        // The count may not fall below 1, so this reads 1/3. Three taps on plus would make 4 but
        // stop at 3, and one on minus gives 2.
        game.Tap(popup.MinusButton);
        Assert.Contains("1/3", game.Texts(popup));
        for (var i = 0; i < 3; i++)
        {
            game.Tap(popup.PlusButton);
        }

        Assert.Contains("3/3", game.Texts(popup));
        game.Tap(popup.MinusButton);
        game.Tap(popup.OkButton);
        // Two of the three are spent, which leaves 1. They run as a single boost of 2 hours, one
        // hour for each, not as two side by side.
        Assert.Equal(1, game.User.Inventory.CountOf(2));
        Assert.Equal(2, Assert.Single(game.Area.ActiveBoosts).Timer!.Duration.TotalHours, precision: 2);
    }

    [Fact]
    public void PermanentBoostsAreListedAsOneAndTimedOnesLeaveTheListsAsTheyEnd()
    {
        activate(7, 8, 4);
        var inventory = openInventory();
        // A running boost's card has its buy button hidden, which tells it from the cards still on
        // offer. Three activated boosts give two such cards, as the permanent ones are merged.
        var active = inventory.FindAll<BoostItem>().Where(card => !card.BuyButton.Active).ToList();
        Assert.Equal(2, active.Count);
        Assert.Equal(["x7", "Forever!"], game.Texts(active[0]));
        Assert.True(game.CanReach(inventory.GetFirstBoostItem().BuyButton));

        game.Tap(inventory.BoostOverviewButton);
        var overview = game.Popup<ActiveBoostsOverviewPopup>();
        Assert.Contains("17x", game.Texts(overview));
        game.Host.Time.Advance(TimeSpan.FromHours(1));
        game.Step(2);
        // When the timed boost ends, the total falls from 17x to 7x, so boosts are summed: it
        // added 10 to the permanent 7.
        Assert.Equal(["Forever!", "+", "7x", "Total boost", "7x", "ACTIVE BOOSTS"], game.Texts(overview));
    }

    [Fact]
    public void WhenTheLastBoostEndsTheOverviewClosesAndTheInventoryOffersTheStore()
    {
        activate(0);
        game.Tap(openInventory().BoostOverviewButton);
        game.Popup<ActiveBoostsOverviewPopup>();
        game.Host.Time.Advance(TimeSpan.FromHours(1));
        Assert.Null(game.RemainingPopup());

        // This time the inventory itself is open when the boost ends. Its overview button must go
        // dead, and the button that was hidden while the boost ran now leads to the store.
        activate(0);
        var inventory = openInventory();
        Assert.False(inventory.ActivesButton.Active);
        game.Host.Time.Advance(TimeSpan.FromHours(1));
        game.Step(2);
        Assert.False(inventory.BoostOverviewButton.Interactable);
        game.Tap(inventory.ActivesButton);
        Assert.True(game.Popup<StorePopup>().BoostView.Active);
    }

    private BoostInventoryPopup openInventory()
    {
        game.TapOnceInReach(game.Find<ActiveBoostsViewController>().BoostButton);
        return game.Popup<BoostInventoryPopup>();
    }

    /// <summary>
    /// Skips the popups: each id is added to the inventory once and one of it is activated through
    /// the shop service.
    /// </summary>
    private void activate(params int[] ids)
    {
        foreach (var id in ids)
        {
            game.User.Inventory.Add(id);
            game.Get<ShopService>().ActivateBoost(id, 1);
        }
    }
}
