using Velmora.Economy.Ports;
using Velmora.Online.Analytics;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>Sees a purchase for real money through. It outlives the card or popup on which it began.</summary>
public sealed class Checkout(IAPService iapService)
{
    /// <summary>Raised after each grant, for the game to be saved.</summary>
    public event Action? OnGranted;

    /// <summary>Runs <paramref name="grant"/> once if the store completes the purchase, however late.</summary>
    public void Buy(IAPConfig product, Action grant)
    {
        AnalyticsUtil.instance.StartPurchasingEvent(product.Id, (float)product.Price, product.Currency);
        iapService.Buy(
            product.Id,
            onComplete: () =>
            {
                grant();
                OnGranted?.Invoke();
                AnalyticsUtil.instance.PurchaseEvent(product.Id, (float)product.Price, product.Currency);
            },
            onFailed: reason => Log.Error($"OnPurchaseFailure id: {product.Id} reason: {reason}"));
    }
}
