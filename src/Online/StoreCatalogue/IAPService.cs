using System.Collections;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Online.Requests;

namespace Velmora.Online.StoreCatalogue;

/// <summary>Takes the products on sale. A pack that the store does not list is null.</summary>
public delegate void CatalogueReceiver(List<IAPConfig> goldPacks, IAPConfig? welcomePack, IAPConfig? x2CashPack);

/// <summary>Hands the store's catalogue to the shop as soon as it is known, and carries out purchases.</summary>
public sealed class IAPService
{
    public const string WelcomePackId = "welcome_offer3";
    public const string WelcomePackIdIOS = "welcome_offer4";
    public const string X2CashPackId = "2x_cash3";

    private static readonly Dictionary<string, double> IAPGolds = new()
    {
        ["300_gold2"] = 300,
        ["800_gold2"] = 800,
        ["1700_gold2"] = 1700,
        ["3600_gold2"] = 3600,
        ["9500_gold2"] = 9500,
        ["20000_gold2"] = 20000,
        [WelcomePackId] = 2500,
        [WelcomePackIdIOS] = 2500,
        [X2CashPackId] = 0,
    };

    private readonly IStore store;
    private readonly CatalogueReceiver handToShop;

    public IAPService(IStore store, CatalogueReceiver handToShop)
    {
        this.store = store;
        this.handToShop = handToShop;
        Ambient.Current.Routines.Start(waitForStore());
    }

    public static string GetCurrencySymbol(string? currency) => currency == "EUR" ? "€" : "$";

    /// <summary>
    /// Buys a product, and calls at most one of the two handlers, once, when the store has answered. There is no
    /// time-out: the player may take any time over the sheet, and a purchase completed late must still be granted.
    /// </summary>
    public void Buy(string productId, Action onComplete, Action<PurchaseFailure> onFailed) =>
        store.Buy(productId, Once.Only<PurchaseFailure?>(failure =>
        {
            if (failure is { } reason)
            {
                onFailed(reason);
            }
            else
            {
                onComplete();
            }
        }));

    private static IAPConfig toConfig(StoreProduct product) => new(
        product.Id,
        IAPGolds.GetValueOrDefault(product.Id),
        (double)product.Price,
        product.CurrencyCode,
        product.IsConsumable);

    private IEnumerator waitForStore()
    {
        yield return Wait.While(() => store.Catalogue is null);
        var configs = store.Catalogue!.Select(toConfig).ToList();
        handToShop(
            configs.FindAll(config => config.Id is not (WelcomePackId or WelcomePackIdIOS or X2CashPackId)),
            configs.FindLast(config => config.Id is WelcomePackId or WelcomePackIdIOS),
            configs.FindLast(config => config.Id is X2CashPackId));
    }
}
