/*
 * Brings the reporting services up in stages. Init begins the login, the attribution and the
 * dependency check, whose answer reaches onReadinessKnown on the main thread and sets isReady.
 * SetUserId hands the player's id on and then starts the ads; onReadinessKnown calls it when an id
 * is already known by then.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Online.Ads;
using Velmora.Online.Backend;
using Velmora.Online.CrossPromo;
using Velmora.Online.Social;

namespace Velmora.Online.Analytics;

public sealed partial class AnalyticsUtil
{
    /// <summary>
    /// The instance constructed last. Once shutdown has cleared it, the instance property throws.
    /// </summary>
    private static AnalyticsUtil? current;

    private readonly IAnalyticsCollector analytics;
    private readonly IAttribution attribution;
    private readonly ISocialNetwork social;
    private readonly PlayFabLogin login;
    private readonly AdsUtil ads;
    private readonly IScreenSleep? screenSleep;
    private readonly HalvexCrossPromo? crossPromo;
    private bool isReady;

    public AnalyticsUtil(
        IAnalyticsCollector analytics,
        IAttribution attribution,
        ISocialNetwork social,
        PlayFabLogin login,
        AdsUtil ads,
        IScreenSleep? screenSleep = null,
        HalvexCrossPromo? crossPromo = null)
    {
        this.analytics = analytics;
        this.attribution = attribution;
        this.social = social;
        this.login = login;
        this.ads = ads;
        this.screenSleep = screenSleep;
        this.crossPromo = crossPromo;
        current = this;
        Ambient.Current.OnShutdown(() => current = null);
    }

    public static AnalyticsUtil instance => current ?? throw new InvalidOperationException("No analytics are running.");

    /// <summary>Starts the login and the reporting services. The ads follow once the player's id is known.</summary>
    public void Init()
    {
        Log.Info("Start Analytics");
        login.SilentlyAuthenticate();
        screenSleep?.Prevent();
        attribution.Start(GameSettings.Current.AttributionDeveloperKey, GameSettings.Current.AttributionCallbackObject);

        var mainThread = Ambient.Current.MainThread;
        analytics.EnableCollection();
        // The answer may come on another thread; posting it keeps isReady, which has no lock, on
        // the main thread.
        analytics.CheckDependencies(status => mainThread.Post(() => onReadinessKnown(status)));

        // These handlers are assigned and not added, so a second Init does not make an event go
        // out twice.
        crossPromo?.crosspromo_drawer_moregamesclicked = MoreGamesClicked;
        crossPromo?.crosspromo_moregames_closed = MoreGamesClosed;
        crossPromo?.crosspromo_moregames_shown = MoreGamesShown;
        crossPromo?.crosspromo_moregames_requested = MoreGamesRequested;

        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            // Scale 0 stops the game's time while the game is reported as not shown, and 1 lets it
            // run again.
            social.Init(InitCallback, onGameShown: isShown => GameTime.Scale = isShown ? 1 : 0);
        }
    }

    /// <summary>
    /// Hands the player's backend id on and starts the ads. Runs twice when the login beats the analytics.
    /// </summary>
    public void SetUserId(string id)
    {
        // Before readiness the id is not given to analytics; onReadinessKnown later takes it from
        // PlayFabLogin.PlayFabId and calls again. Attribution and the ads do not wait for that.
        if (isReady)
        {
            analytics.SetUserId(id);
        }

        attribution.SetCustomerUserId(id);
        attribute("af_app_launch");
        Log.Info("Show Ads: True");
        ads.Init();
    }

    public void InitCallback()
    {
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            Log.Warning("The social service failed to initialise");
        }
    }

    private void onReadinessKnown(DependencyStatus status)
    {
        // isReady stays false here, so analytics events go on being dropped.
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve the analytics service's dependencies: {status}");
            return;
        }

        // A full reset runs the start-up again, but the run is launched only once.
        if (isReady)
        {
            return;
        }

        // Set before the calls below, because SetUserId and SendEventParam both check it;
        // otherwise the id and app_launch would be dropped.
        isReady = true;
        var playerId = PlayFabLogin.PlayFabId;
        Log.Info($"Start Analytics - App Set {attribution.InstallId}.. {playerId}");
        if (playerId.Length > 0)
        {
            login.setUserId = true;
            SetUserId(playerId);
        }

        SendLaunchAnalytics();
    }
}
