namespace Velmora.Online.StoreCatalogue;

/// <summary>
/// Draws the embedded store's sheet, which says that this is a test purchase and no money is charged.
/// </summary>
public interface IPurchasePresenter
{
    /// <summary>Shows the sheet above any popup and reports whether the player confirmed.</summary>
    void Show(StoreProduct product, Action<bool> onChosen);
}
