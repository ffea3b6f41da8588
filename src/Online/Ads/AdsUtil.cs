using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Online.Analytics;
using Velmora.Online.Requests;
using static System.FormattableString;

namespace Velmora.Online.Ads;

/// <summary>Shows rewarded videos. Every request is answered exactly once: true only for a validated reward.</summary>
public sealed class AdsUtil : IAdListener
{
    public const string MAIN_TAG = "rewarded-video";
    public const string FALLBACK_TAG = "test";

    private const string PLACEMENT_PARAMETER = "ad_placement";
    private const double RETRY_SECONDS = 5;
    private const double LOAD_TIME_OUT_SECONDS = 15;
    private const double DISPLAY_TIME_OUT_SECONDS = 5;
    private const double VIDEO_TIME_OUT_SECONDS = 90;

    private static AdsUtil? current;

    private readonly IAdNetwork network;
    private readonly IReachability reachability;
    private readonly QuietLog quietLog = new();
    private Action<bool>? onAdRewarded;
    private string placement = "";
    private bool isStarting;
    private bool initSuccess;

    // While these run: a load is under way or has just failed, and a video is on its way or on screen.
    private Routine? loadingAd;
    private Routine? showingAd;

    public AdsUtil(IAdNetwork network, IReachability reachability)
    {
        this.network = network;
        this.reachability = reachability;
        current = this;
        Ambient.Current.OnShutdown(() => current = null);

        // Left by a run that ended during a video, the mark would cost the player the next offline income.
        Preferences.DeleteKey(UtilConstants.WATCHING_AD_KEY);
    }

    public static AdsUtil instance => current ?? throw new InvalidOperationException("No ads are running.");

    private string? ReadyTag =>
        network.IsReady(MAIN_TAG) ? MAIN_TAG : network.IsReady(FALLBACK_TAG) ? FALLBACK_TAG : null;

    /// <summary>Starts the ad service, unless it has started or is starting.</summary>
    public void Init()
    {
        if (initSuccess || isStarting)
        {
            return;
        }

        Log.Info("Init Ad Manager");
        isStarting = true;
        network.Listener = this;
        network.Start(hasConsent: true, isAgeRestricted: false);
    }

    public void Destroy() => network.Listener = null;

    /// <summary>Whether a video is ready; starts loading one when none is. Made to be polled every frame.</summary>
    public bool isRewardedVideoAvailable()
    {
        if (ReadyTag is not null)
        {
            return true;
        }

        loadUnlessLoading();
        return false;
    }

    /// <summary>
    /// Shows a video; with none ready the answer false comes before this returns. A request made while another waits
    /// takes over its video, and the earlier one is answered false.
    /// </summary>
    public void ShowVideoAd(string place, Action<bool> callback)
    {
        var overtaken = onAdRewarded;
        onAdRewarded = callback;
        Preferences.SetInt(UtilConstants.WATCHING_AD_KEY, 1);
        AnalyticsUtil.instance.SendEvent("ad_requested", PLACEMENT_PARAMETER, place);
        AnalyticsUtil.instance.SendEvent("Saw Video", place);
        placement = place;
        if (overtaken is not null)
        {
            overtaken(false);
        }
        else if (showingAd?.IsRunning != true && ReadyTag is { } tag)
        {
            giveUpAfter(DISPLAY_TIME_OUT_SECONDS);
            network.Show(tag);
        }
        else
        {
            answer(false);
        }
    }

    public void OnApplicationPause(bool isPaused) => network.SetPaused(isPaused);

    public void OnAdConfigLoaded()
    {
        Log.Info("The ad service is ready");
        network.Load(FALLBACK_TAG);
        initSuccess = true;
    }

    public void OnAdConfigFailToLoad(string error)
    {
        Log.Error($"The ad configuration failed to load: {error}");
        isStarting = false;
    }

    public void OnAdAvailable(AdEvent ad)
    {
        Log.Info($"Ad available: {ad.Tag} {ad.AdType}");
        loadingAd?.Stop();
    }

    public void OnAdNotAvailable(AdEvent ad)
    {
        quietLog.Info($"Ad not available: {ad.AdType} {ad.Tag}");
        loadingAd?.Stop();
        loadingAd = Later.Call(RETRY_SECONDS, loadAgainIfOnline);
    }

    public void OnAdDidDisplay(AdEvent ad)
    {
        giveUpAfter(VIDEO_TIME_OUT_SECONDS);
        AnalyticsUtil.instance.AdViewed(placement);
    }

    public void OnAdClicked(AdEvent ad) => AnalyticsUtil.instance.AdClicked(placement);

    public void OnRewardVideoValidated(AdReward reward)
    {
        Log.Info(Invariant($"I got {reward.Amount} of {reward.Name}   tag={reward.Tag}")
            + $" IsRewardValid {reward.IsValid} CustomJson: {reward.CustomJson}");
        if (reward.IsValid && onAdRewarded is not null)
        {
            Log.Info("Awarding Video Bonus");
            answer(true);
            AnalyticsUtil.instance.SendEvent("ad_reward_granted", PLACEMENT_PARAMETER, placement);
        }
        else
        {
            answer(false);
        }
    }

    public void OnAdClosed(AdEvent ad)
    {
        showingAd?.Stop();
        AnalyticsUtil.instance.SendEvent("ad_cancel", PLACEMENT_PARAMETER, placement);
        if (ad.Tag == FALLBACK_TAG)
        {
            network.Load(MAIN_TAG);
        }

        answer(false);
    }

    private void loadUnlessLoading()
    {
        if (loadingAd?.IsRunning != true)
        {
            load();
        }
    }

    private void loadAgainIfOnline()
    {
        if (reachability.IsOnline)
        {
            load();
        }
    }

    private void load()
    {
        loadingAd = Later.Call(LOAD_TIME_OUT_SECONDS, loadAgainIfOnline);
        network.Load(MAIN_TAG);
    }

    private void giveUpAfter(double seconds)
    {
        showingAd?.Stop();
        showingAd = Later.Call(seconds, () =>
        {
            Log.Error("The ad service did not answer in time");
            showingAd = null;
            answer(false);
        });
    }

    // The slot is emptied before the call, because the caller may ask for another video from its answer.
    private void answer(bool isRewarded)
    {
        if (onAdRewarded is { } callback)
        {
            onAdRewarded = null;
            Preferences.DeleteKey(UtilConstants.WATCHING_AD_KEY);
            callback(isRewarded);
        }
    }
}
