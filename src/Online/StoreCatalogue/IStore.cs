namespace Velmora.Online.StoreCatalogue;

public sealed record StoreProduct(string Id, decimal Price, string CurrencyCode, bool IsConsumable);

public enum PurchaseFailure
{
    UserCancelled,
    PurchasingUnavailable,
    ProductUnavailable,
    ExistingPurchasePending,
}

/// <summary>The store service for in-app products. It answers on the main thread.</summary>
public interface IStore
{
    /// <summary>The products on sale, or null until the store has initialised.</summary>
    IReadOnlyList<StoreProduct>? Catalogue { get; }

    /// <summary>Offers the product to the player; answers with null when it was bought, else with the reason.</summary>
    void Buy(string productId, Action<PurchaseFailure?> onDone);
}
