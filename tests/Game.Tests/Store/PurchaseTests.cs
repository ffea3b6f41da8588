/*
 * Buys with real money through the store sheet and checks what is granted, logged and saved.
 * findButton brings a product's button on screen, the test taps it, and AnswerSheet confirms or
 * cancels. Faults on the store and the connection are set between those steps to delay or break
 * the purchase. The save starts without gold, so Holdings reads (0, 1) until something is granted
 * and afterwards shows the grant itself.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Store;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Saves.OneShaft with { Gold = 0 });

    public enum Product
    {
        Gold,
        WelcomePack,
        DoubleCash,
    }

    private (double Gold, int Multiplier) Holdings => (game.User.Gold, game.Area.BoostMultiplier);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryGoldPackHasItsOwnPictureAndGrantsWhatItShows()
    {
        var cards = game.OpenGoldTab().FindAll<BuyGoldItem>().ToList();
        // The picture is recognised by its width of 96, so Single throws if a card has no image of
        // that width or more than one.
        var pictures = cards.Select(card => card.FindAll<Image>().Single(image => image.Size.X == 96).Sprite);
        Assert.Equal(6, pictures.Distinct().Count());
        Assert.Equal(["300", "$ 1.99"], game.Texts(cards[0]));

        foreach (var card in cards)
        {
            var before = game.User.Gold;
            game.Tap(card.ButtonIap);
            game.AnswerSheet();
            // The gain is formatted with group separators, as on the card, so in English 1200 must
            // read 1,200 there. Gold is read anew for each card because the balance keeps growing.
            Assert.Equal(game.Texts(card)[0], $"{game.User.Gold - before:n0}");
        }
    }

    [Theory]
    [InlineData(Product.Gold, 300, 1)]
    [InlineData(Product.WelcomePack, 2500, 2)]
    [InlineData(Product.DoubleCash, 0, 2)]
    public void ALatePurchaseIsGrantedOnceAndSavedAtOnceAndClosesNothingElse(Product product, int gold, int multiplier)
    {
        // Found before the fault is set, since findButton itself opens popups and may move the
        // clock. The delay of 60 seconds keeps the answer back until ReleaseHeld.
        var button = findButton(product);
        (game.Faults.Store.Fault, game.Faults.Store.LateSeconds) = (Fault.Late, 60);
        game.Tap(button);
        game.AnswerSheet();
        game.Press(Key.Escape);
        // A different popup is opened while the purchase is pending, so the late grant has
        // something it could wrongly close.
        var other = game.OpenBoostOffer();
        Assert.Equal((0, 1), Holdings);

        game.Faults.Store.ReleaseHeld();
        Assert.Same(other, game.RemainingPopup());
        Assert.Equal((gold, multiplier), Holdings);

        // Offline, so that only the save files can bring the purchase back.
        game.Faults.IsOnline = false;
        // The kill comes straight after the grant, so the purchase must already be in the save
        // files.
        game.KillAndRestart();
        Assert.Equal((gold, multiplier), Holdings);
        // The welcome pack is left only in the gold case. In the second case it was bought, and in
        // the third findButton moved the clock two days, past the end of its offer.
        Assert.Equal(product == Product.Gold, game.Get<ShopService>().IsWelcomePackAvailable);
    }

    [Theory]
    [InlineData(Product.Gold, "300_gold2")]
    [InlineData(Product.WelcomePack, "welcome_offer3")]
    [InlineData(Product.DoubleCash, "2x_cash3")]
    public void ACancelledPurchaseIsLoggedAndLeavesTheOfferOpen(Product product, string id)
    {
        var button = findButton(product);
        game.Tap(button);
        game.AnswerSheet(isConfirmed: false);

        Assert.Equal((0, 1), Holdings);
        // Being able to reach the button shows both that the offer is still open and that nothing
        // covers it.
        Assert.True(game.CanReach(button));
        Assert.Contains($"OnPurchaseFailure id: {id} reason: UserCancelled", game.Host.Log.At(LogLevel.Info));
    }

    [Fact]
    public void TheWelcomePackGivesWayToTheDoubleCashPackAndBothAnnounceTheirBoost()
    {
        buyPack(findButton(Product.WelcomePack));
        // A lower bound, so cash earned in the meantime cannot upset the test. The gold of 2500
        // below is compared exactly.
        Assert.True(game.User.Coins >= 25_000);

        var tab = game.OpenGoldTab().BuyGoldView;
        Assert.False(tab.WelcomePackItem.Active);
        buyPack(tab.DoubleForeverPackItem.BuyButton);
        Assert.Equal((2500, 4), Holdings);

        // The message has to be confirmed before going on, or it would still cover the store when
        // the next pack is looked for.
        void buyPack(Button button)
        {
            game.Tap(button);
            game.AnswerSheet();
            var message = game.Popup<InfoPopup>();
            Assert.Contains("x2", game.Texts(message));
            game.Tap(message.OkButton);
        }
    }

    [Fact]
    public void TheWelcomeCardGoesWhenItsOfferRunsOut()
    {
        var card = game.OpenGoldTab().BuyGoldView.WelcomePackItem;
        Assert.True(card.Active);
        game.Host.Time.Advance(TimeSpan.FromDays(2));
        game.Step(2);
        Assert.False(card.Active);
    }

    [Fact]
    public void WithoutAConnectionOnlyTheBoostsAreOnSaleUntilItReturns()
    {
        game.Faults.IsOnline = false;
        // The restart makes the game come up offline. Boosts cost gold and stay on sale, while the
        // gold tab shows the notice until the connection is back.
        game.Restart();
        var store = game.OpenBoostsTab();
        Assert.True(game.CanReach(store.BoostItemHighlight));
        game.Tap(store.GetCoinsButton);
        Assert.Contains("No connection", game.Texts(store));

        game.Faults.IsOnline = true;
        game.Run(1);
        Assert.Equal(6, store.FindAll<BuyGoldItem>().Count(game.CanReach));
        Assert.DoesNotContain("No connection", game.Texts(store));

        game.Faults.IsOnline = false;
        game.Step();
        Assert.False(store.BuyGoldView.Active);
    }

    [Fact]
    public void LosingTheConnectionAtTheCheckoutGrantsNothingAndSaysSoOnce()
    {
        game.Tap(findButton(Product.WelcomePack));
        // The connection is cut after the sheet has opened and before it is answered. A second
        // message would still be there after the one OK and fail the null check.
        game.Faults.IsOnline = false;
        game.AnswerSheet();
        game.Tap(game.Popup<InfoPopup>().OkButton);

        Assert.Null(game.RemainingPopup());
        Assert.Equal((0, 1), Holdings);
    }

    /// <summary>
    /// Leaves the product's button on screen. The double cash card takes the welcome pack's place
    /// once that offer is over, so that case moves the clock two days, which callers must allow
    /// for.
    /// </summary>
    private PurchaseButton findButton(Product product)
    {
        switch (product)
        {
            case Product.WelcomePack:
                game.Tap(game.OpenGoldTab().BuyGoldView.WelcomePackItem.GetNowButton);
                return game.Popup<WelcomePackagePopup>().BuyButton;
            case Product.DoubleCash:
                game.Host.Time.Advance(TimeSpan.FromDays(2));
                return game.OpenGoldTab().BuyGoldView.DoubleForeverPackItem.BuyButton;
            default:
                return game.OpenGoldTab().FindAll<BuyGoldItem>().First().ButtonIap;
        }
    }
}
