/*
 * Shows the welcome pack's gold, coins and boost as three cards above a button that buys it. Build
 * reads the amounts from ShopService, and Init offers the pack's product to the button. A
 * completed purchase runs grantPack, which grants the contents and moves on to a popup with the
 * boost's multiplier. Each update also checks the connection and leaves for the offline message
 * when it is gone.
 */
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Online.Analytics;
using Velmora.Online.Requests;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>Sells the one-time welcome pack: gold, coins and a permanent boost.</summary>
public sealed class WelcomePackagePopup : ClosablePopup
{
    private ShopService shopService = null!;
    private IReachability reachability = null!;

    public PurchaseButton BuyButton { get; } = new();

    public override void Init(BasePopupData? data)
    {
        AnalyticsUtil.instance.SendEvent("welcome_offer_shown");
        BuyButton.Offer(shopService.WelcomePackConfig);
        BuyButton.OnPurchased += _ => grantPack();
    }

    protected override Widget Build()
    {
        var boost = shopService.SpecialBoost.Config;
        // Without a product the gold card has an empty amount, and the button that Init fills
        // stays grey.
        var goldsText = shopService.WelcomePackConfig?.Gold.FormatNumber() ?? "";
        var cashText = shopService.CalculateCashOfWelcomePack().FormatNumber();
        BuyButton.Face.Material = new SheenMaterial();
        return Dialog(
            Kit.Title("welcome-pack"),
            new Column(gap: 16)
            {
                Kit.Showcase(new Image("Store/welcome-pack").Sized(256, 192), rays: 300),
                Kit.Body().Keyed("welcome-pack-hint"),
                new Grid(columns: 3, gap: 8)
                {
                    gift(Sprite.Load("Store/gold-3"), goldsText, Palette.Gold, "gold"),
                    gift(Sprite.Load("Store/coins"), cashText, Palette.Coins, "coins"),
                    gift(boost.Picture(), $"x{boost.Multiplier}", Palette.Gain, "forever"),
                },
                BuyButton.Sized(260, 60),
            });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Updates can still arrive while the popup closes, and the first check keeps them from
        // asking for the message again.
        if (!IsClosing && !reachability.IsOnline)
        {
            MoveOnTo<InfoPopup>(InfoPopupData.NoConnection);
        }
    }

    [Inject]
    private void inject(ShopService shopService, IReachability reachability) =>
        (this.shopService, this.reachability) = (shopService, reachability);

    private static Image gift(Sprite? picture, string amount, Color color, string captionKey) => Kit.Card(
        new Column(gap: 2)
        {
            new Image(picture).High(76),
            Kit.Strong(22, color).Saying(amount),
            Kit.Quiet(15).Keyed(captionKey),
        });

    private void grantPack()
    {
        // The button reports a purchase even after it was destroyed, so the grant comes before the
        // step that needs the popup.
        shopService.BuyWelcomePack();
        MoveOnTo<InfoPopup>(InfoPopupData.PermanentBoost(shopService.SpecialBoost.Config.Multiplier));
    }
}
