/*
 * Spends gold and watches videos in the store, starting each test from a save with 300 gold, so
 * every expected balance is 300 less the prices paid. The helpers in StorePlay open the tabs and
 * tap the cards. A bought boost is offered for activation, goes to the inventory if declined, and
 * cash is paid out at once. The later tests hold back the video's answer or move the clock to
 * check the cool-down.
 */
using System.Globalization;
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Foundation.Formatting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.Ui.Sheets;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Store;

public sealed class StoreTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Saves.OneShaft with { Gold = 300 });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoughtBoostIsOfferedForActivationAndTheStoreComesBackEitherWay()
    {
        game.OpenBoostsTab();
        game.TapBoost(0);
        game.Tap(game.Popup<BoostActivatedPopup>().OkButton);
        Assert.True(game.Popup<StorePopup>().BoostView.Active);
        // The first boost costs 70, which leaves 230. OK activated it, so none is owned and the
        // multiplier is 2.
        Assert.Equal((230, 0, 2), (game.User.Gold, game.User.Inventory.CountOf(0), game.Area.BoostMultiplier));

        game.TapBoost(2);
        game.Popup<BoostActivatedPopup>();
        game.Press(Key.Escape);
        game.Tap(game.Popup<StorePopup>().CloseButton);
        // The second costs 220, which leaves 10. Escape declined the activation, so it stays in
        // the inventory and the multiplier is still the first boost's 2.
        Assert.Equal((10, 1, 2), (game.User.Gold, game.User.Inventory.CountOf(2), game.Area.BoostMultiplier));
        Assert.Null(game.RemainingPopup());
    }

    [Theory]
    [InlineData("450")]
    [InlineData("900")]
    public void ShortOfGoldThePlayerPaysNothingAndIsLedToTheGoldTab(string price)
    {
        var store = game.OpenBoostsTab();
        // Both prices are above the 300 gold at hand. The checks below cover coins and boosts
        // alike, so they hold whichever of the two the price belongs to.
        game.Tap(game.ButtonFor(price, store));
        game.Tap(game.Popup<CantAffordPopup>().OkButton);

        Assert.True(game.Popup<StorePopup>().BuyGoldView.Active);
        Assert.Equal((300, 0), (game.User.Gold, game.User.Coins));
        Assert.Empty(game.User.Inventory.Boosts);
    }

    [Fact]
    public void TheTutorialsBoostIsInViewAndItsPurchaseHasNoSequel()
    {
        game.Get<PopupFlowService>().ShowBuyGoldPopup(startFromGold: true, showBoostActivate: false);
        var store = game.Popup<StorePopup>();
        store.OnBoostClicked();
        // The step after switching tabs lets the store bring the highlighted card into view before
        // it is tested for reach.
        game.Step();
        var card = Assert.IsType<BoostItem>(store.BoostItemHighlight);
        Assert.True(game.CanReach(card.BuyButton));

        store.BuyItemFTUE();
        Assert.Equal(1, game.User.Inventory.CountOf(card.ConfigId));
        // With showBoostActivate off, the purchase ends with no popup at all, neither the store
        // nor an activation offer.
        Assert.Null(game.RemainingPopup());
    }

    [Fact]
    public void WithNoPlanetOpenABoughtBoostWaitsInTheInventory()
    {
        game.TapOnceInReach(game.Ui.PlanetButtonHighlight);
        // Leaving the planet takes time, and the store must not open before the area is gone.
        // Activation is asked for below, yet has no area to apply to, so the boost is kept.
        game.RunUntil(() => game.Get<AreaService>().CurrentArea is null);
        game.Get<PopupFlowService>().ShowBuyGoldPopup(startFromGold: false, showBoostActivate: true);
        game.Popup<StorePopup>();
        game.TapBoost(0);

        Assert.Null(game.RemainingPopup());
        Assert.Equal((230, 1), (game.User.Gold, game.User.Inventory.CountOf(0)));
    }

    [Fact]
    public void IdleCashForGoldPaysWhatItsCardSays()
    {
        var offer = game.OpenBoostsTab().FindAll<IdleBoostItem>().ElementAt(1);
        var shown = game.Texts(offer);
        game.Tap(offer.BuyButton);

        // The save holds no coins, so the whole balance is the payout, and formatting it must give
        // the very text the card showed before the tap.
        var paid = game.User.Coins.FormatNumber();
        Assert.Equal(["4 Hours", paid, "250"], shown);
        Assert.Contains(game.Texts(game.Popup<InfoPopup>()), text => text.Contains(paid, StringComparison.Ordinal));
        Assert.Equal(50, game.User.Gold);
    }

    [Fact]
    public void FreeIdleCashPaysOnlyForAWholeVideoAndCoolsDownAcrossRestartsAndCultures()
    {
        // The cool-down is stored under German formats and read back under American ones, so a
        // time written in the current culture would be misread or rejected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var button = freeButton();
        game.TapOnceEnabled(button);
        game.WatchVideo(toTheEnd: false);
        Assert.Equal(0, game.User.Coins);

        game.TapOnceEnabled(button);
        game.WatchVideo();
        game.Popup<InfoPopup>();
        Assert.True(game.User.Coins >= 500);
        Assert.Equal(300, game.User.Gold);

        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        game.Restart(away: TimeSpan.FromMinutes(10));
        button = freeButton();
        // The cool-down lasts 30 minutes. Ten of them pass while away, which leaves just under 20,
        // and the 20 advanced below finish it.
        Assert.StartsWith("Ready In 19:", button.Text, StringComparison.Ordinal);
        Assert.False(button.Interactable);

        game.Host.Time.Advance(TimeSpan.FromMinutes(20));
        game.RunUntil(() => button.Interactable);
        Assert.Equal("FREE", button.Text);
    }

    [Fact]
    public void AnUnreadableCoolDownCountsAsAbsent()
    {
        // Month 13 and hour 25 fit no calendar, so the value cannot be parsed. The offer must then
        // be free, not blocked for good.
        Preferences.SetString(IdleBoostItem.AD_WATCHED_TIME_KEY, "31.13.2027 25:00");
        Assert.Equal("FREE", freeButton().Text);
    }

    [Fact]
    public void AVideoAnsweredAfterTheStoreHasGonePaysAndClosesNothingElse()
    {
        game.TapOnceEnabled(freeButton());
        game.Sheet<HouseAd>();
        (game.Faults.Ads.Fault, game.Faults.Ads.LateSeconds) = (Fault.Late, 60);
        game.WatchVideo();
        game.Press(Key.Escape);
        var other = game.OpenBoostOffer();

        // A true result confirms that an answer was really held back until now, without which the
        // checks below would prove nothing.
        Assert.True(game.Faults.Ads.ReleaseHeld());
        Assert.Same(other, game.RemainingPopup());
        Assert.True(game.User.Coins >= 500);
    }

    private VideoOfferButton freeButton() => game.OpenBoostsTab().FindAll<VideoOfferButton>().Single();
}
