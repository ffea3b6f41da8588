using Velmora.Online.Ads;
using Velmora.Online.Analytics;
using Velmora.Online.Backend;
using Velmora.Online.Notifications;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Online;

/// <summary>
/// Where the online services hear of the application's life cycle. Resolve it when the game is built: that also
/// creates the facades that are reached through a static instance, and begins the wait for the store.
/// </summary>
public sealed class OnlineLifeCycle(
    AnalyticsUtil analytics,
    IAPService store,
    AdsUtil ads,
    PlayFabService cloud,
    INotificationCentre notifications)
{
    public AnalyticsUtil Analytics { get; } = analytics;

    public IAPService Store { get; } = store;

    /// <summary>Call it after the game's own pause step, so that whatever that uploads is stored as well.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        ads.OnApplicationPause(isPaused);
        if (isPaused)
        {
            cloud.Flush();
        }
    }

    /// <summary>For the host to call now and then, on the main thread, while it runs no frames.</summary>
    public void PollWhilePaused() => notifications.DeliverDue();
}
