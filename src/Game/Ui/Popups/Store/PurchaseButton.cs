using Velmora.Economy.Ports;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>Shows a product's price in real money and buys it. It is grey until it has a product.</summary>
public sealed class PurchaseButton : KitButton
{
    private IAPConfig? product;

    public PurchaseButton()
        : base(Tone.Confirm)
    {
        Height = Kit.BUTTON_HEIGHT;
        Interactable = false;
    }

    /// <summary>Raised once for each completed purchase, also when the button has been destroyed meanwhile.</summary>
    public event Action<IAPConfig>? OnPurchased;

    /// <param name="separator">What stands between the currency's symbol and the price.</param>
    public void Offer(IAPConfig? product, string separator = " ")
    {
        this.product = product;
        Interactable = product is not null;
        Text = IAPService.GetCurrencySymbol(product?.Currency) + separator + product?.Price.ToDefaultText();
    }

    [Inject]
    private void inject(Checkout checkout) => this.Does(() =>
    {
        if (product is { } chosen)
        {
            checkout.Buy(chosen, () => OnPurchased?.Invoke(chosen));
        }
    });
}
