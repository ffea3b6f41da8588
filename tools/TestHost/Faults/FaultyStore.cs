/*
 * Wraps the embedded store so that the Store fault switch decides when its catalogue appears and
 * how a purchase is answered.
 */
using Velmora.Foundation.Hosting;
using Velmora.Online.StoreCatalogue;

namespace Velmora.TestHost.Faults;

internal sealed class FaultyStore(EmbeddedStore inner, OnlineFaults faults) : IStore
{
    private IReadOnlyList<StoreProduct>? catalogue;

    /// <summary>
    /// A withheld null is not kept, so each read asks again; once a list is held, later faults no
    /// longer hide it.
    /// </summary>
    public IReadOnlyList<StoreProduct>? Catalogue => catalogue ??= IsWithheld ? null : inner.Catalogue;

    private bool IsWithheld => faults.Store.Fault == Fault.Late
        ? GameTime.UnscaledNow < faults.Store.LateSeconds
        : faults.Store.Fault != Fault.None;

    public void Buy(string productId, Action<PurchaseFailure?> onDone) => faults.Store.Send(
        deliver => inner.Buy(productId, failure => deliver(() => onDone(failure))),
        () => onDone(PurchaseFailure.PurchasingUnavailable));
}
