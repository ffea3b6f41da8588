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
            onFailed: reason => logFailure(product, reason));
    }

    /// <summary>A player who changes their mind is no fault of anyone's; a store that refuses is odd, but harmless.</summary>
    private static void logFailure(IAPConfig product, PurchaseFailure reason)
    {
        var line = $"OnPurchaseFailure id: {product.Id} reason: {reason}";
        if (reason == PurchaseFailure.UserCancelled)
        {
            Log.Info(line);
        }
        else
        {
            Log.Warning(line);
        }
    }
}
