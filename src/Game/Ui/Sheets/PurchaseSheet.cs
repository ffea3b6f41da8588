/*
 * Asks the player to confirm one purchase, with the product's picture, name and price as the
 * subject of the question sheet.
 */
using Velmora.Game.Ui.Popups.Store;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Game.Ui.Sheets;

/// <summary>The embedded store's checkout.</summary>
public sealed class PurchaseSheet(StoreProduct product, Action<bool> onChosen)
    : QuestionSheet("test-purchase", describe(product), "test-purchase-notice", "confirm", onChosen)
{
    /// <summary>
    /// Static because it runs as an argument to the base constructor, before the instance can be
    /// used.
    /// </summary>
    private static Row describe(StoreProduct product)
    {
        // Ids without a case of their own are shown as gold packs, so a new kind of product needs
        // a case here.
        var (picture, nameKey) = product.Id switch
        {
            IAPService.WelcomePackId or IAPService.WelcomePackIdIOS =>
                (Sprite.Load("Store/welcome-pack"), "welcome-pack"),
            IAPService.X2CashPackId => (Sprite.Load("Store/double-pack"), "double-cash-pack"),
            _ => (BuyGoldItem.PictureOf(product.Id), "gold-pack"),
        };
        var price = $"{IAPService.GetCurrencySymbol(product.CurrencyCode)} {product.Price}";
        return new Row(gap: 14)
        {
            new Image(picture).High(72),
            Kit.Strong(20, align: Align.Start).Keyed(nameKey).Growing(),
            Kit.Strong(22, Palette.Gain).Saying(price),
        };
    }
}
