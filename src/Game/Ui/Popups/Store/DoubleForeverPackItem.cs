/*
 * A banner with a fixed look whose purchase button does the selling. SetConfig hands it the
 * product, and a completed purchase comes back as OnBought.
 */
using Velmora.Economy.Ports;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>Sells the double-cash pack.</summary>
public sealed class DoubleForeverPackItem : OfferBanner
{
    public DoubleForeverPackItem()
        : base(Color.Hex(0x2F8FE0), Color.Hex(0x3B2FA8))
    {
        Present("double-pack", "double-cash-pack", Kit.Body(15).Keyed("double-cash-pack-hint"), BuyButton);
        // The product is dropped because this banner sells just one.
        BuyButton.OnPurchased += _ => OnBought?.Invoke();
    }

    public event Action? OnBought;

    public PurchaseButton BuyButton { get; } = new();

    public void SetConfig(IAPConfig? product) => BuyButton.Offer(product, separator: "");
}
