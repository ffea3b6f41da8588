/*
 * Sells a fixed list of products without charging for them. The constructor starts a routine that
 * publishes Catalogue after a short latency and once the services are in reach; until then Buy
 * refuses. Refusals are answered through Later, so onDone does not run inside the Buy call, while
 * an accepted request goes to offer, which answers when the player closes the sheet.
 */
using System.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Online.Requests;

namespace Velmora.Online.StoreCatalogue;

/// <summary>A store of test purchases: the player confirms on a sheet and nothing is charged.</summary>
public sealed class EmbeddedStore : IStore
{
    private const string CURRENCY = "USD";

    /// <summary>
    /// IAPService finds the gold for a product by these ids, and one missing from its table would
    /// be handed to the shop with 0 gold.
    /// </summary>
    private static readonly StoreProduct[] products =
    [
        new("300_gold2", 1.99m, CURRENCY, IsConsumable: true),
        new("800_gold2", 4.99m, CURRENCY, IsConsumable: true),
        new("1700_gold2", 9.99m, CURRENCY, IsConsumable: true),
        new("3600_gold2", 19.99m, CURRENCY, IsConsumable: true),
        new("9500_gold2", 49.99m, CURRENCY, IsConsumable: true),
        new("20000_gold2", 99.99m, CURRENCY, IsConsumable: true),
        new(IAPService.WelcomePackId, 4.99m, CURRENCY, IsConsumable: false),
        new(IAPService.X2CashPackId, 9.99m, CURRENCY, IsConsumable: false),
    ];

    private readonly IPurchasePresenter sheet;
    private readonly IReachability reachability;
    private bool isSheetOpen;

    public EmbeddedStore(IPurchasePresenter sheet, IReachability reachability)
    {
        this.sheet = sheet;
        this.reachability = reachability;
        Ambient.Current.Routines.Start(initialize());
    }

    /// <summary>
    /// Null until initialize has finished; it then stays set even if the game goes offline, which
    /// is why Buy checks reachability as well.
    /// </summary>
    public IReadOnlyList<StoreProduct>? Catalogue { get; private set; }

    public void Buy(string productId, Action<PurchaseFailure?> onDone)
    {
        // The order decides the reason given: an unknown id reports ProductUnavailable even while
        // a sheet is open.
        if (Catalogue is null || !reachability.IsOnline)
        {
            Later.Answer(() => onDone(PurchaseFailure.PurchasingUnavailable));
        }
        else if (Catalogue.FirstOrDefault(product => product.Id == productId) is not { } product)
        {
            Later.Answer(() => onDone(PurchaseFailure.ProductUnavailable));
        }
        else if (isSheetOpen)
        {
            Later.Answer(() => onDone(PurchaseFailure.ExistingPurchasePending));
        }
        else
        {
            offer(product, onDone);
        }
    }

    private IEnumerator initialize()
    {
        yield return Wait.UnscaledSeconds(Later.LATENCY_SECONDS);
        // There is no time-out, so a game started offline gets its catalogue once it comes online.
        yield return Wait.Until(() => reachability.IsOnline);
        Catalogue = products;
    }

    private void offer(StoreProduct product, Action<PurchaseFailure?> onDone)
    {
        isSheetOpen = true;
        sheet.Show(product, Once.Only<bool>(isConfirmed =>
        {
            // Cleared before onDone, so that the handler may buy again at once.
            isSheetOpen = false;
            // Checked again because the connection may have gone while the sheet was open. Null
            // means success, and cancelling is reported as such even when offline.
            PurchaseFailure? failure = reachability.IsOnline ? null : PurchaseFailure.PurchasingUnavailable;
            onDone(isConfirmed ? failure : PurchaseFailure.UserCancelled);
        }));
    }
}
