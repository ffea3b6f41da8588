/*
 * Opens the advert, purchase and sign-in sheets by adding each to the root of the current stage.
 * It keeps no reference, since a sheet reports its answer through the callback and destroys
 * itself.
 */
using Velmora.Online.Ads;
using Velmora.Online.Social;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Game.Ui.Sheets;

/// <summary>Puts the embedded services' screens in front of the game.</summary>
internal sealed class SheetPresenter : IHouseAdPresenter, IPurchasePresenter, ISignInPresenter
{
    public void Show(double seconds, Action<bool> onClosed) => show(new HouseAd(seconds, onClosed));

    public void Show(StoreProduct product, Action<bool> onChosen) => show(new PurchaseSheet(product, onChosen));

    public void Show(Action<bool> onChosen) => show(new SignInSheet(onChosen));

    private static void show(ServiceSheet sheet) => Stage.Current.Root.Add(sheet);
}
