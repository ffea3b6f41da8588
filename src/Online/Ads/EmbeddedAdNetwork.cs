/*
 * Plays the ad service inside the game: Start, Load and Show do their work in Later.Answer
 * callbacks, and the outcome goes to the Listener from there. A tag has to be loaded after a
 * successful Start before it can be shown. Show uses the tag up, so the next showing needs a new
 * Load.
 */
using Velmora.Online.Requests;

namespace Velmora.Online.Ads;

/// <summary>An ad service with a single house ad. Watching it out validates the reward.</summary>
public sealed class EmbeddedAdNetwork(IHouseAdPresenter screen, IReachability reachability) : IAdNetwork
{
    public const double AD_SECONDS = 5;

    private const string AD_TYPE = "rewarded";

    private readonly HashSet<string> loadedTags = [];
    private bool isConfigured;
    private bool isPaused;

    public IAdListener? Listener { get; set; }

    public void Start(bool hasConsent, bool isAgeRestricted) => Later.Answer(() =>
    {
        isConfigured = reachability.IsOnline;
        if (isConfigured)
        {
            Listener?.OnAdConfigLoaded();
        }
        else
        {
            Listener?.OnAdConfigFailToLoad("The ad service can't be reached");
        }
    });

    public bool IsReady(string tag) => reachability.IsOnline && !isPaused && loadedTags.Contains(tag);

    public void Load(string tag) => Later.Answer(() =>
    {
        if (isConfigured && reachability.IsOnline)
        {
            loadedTags.Add(tag);
            Listener?.OnAdAvailable(new AdEvent(tag, AD_TYPE));
        }
        else
        {
            Listener?.OnAdNotAvailable(new AdEvent(tag, AD_TYPE));
        }
    });

    public void Show(string tag)
    {
        var ad = new AdEvent(tag, AD_TYPE);
        // Taken at the call and not in the answer, so a second Show of the same tag finds nothing
        // loaded, even before the first is answered.
        var isLoaded = loadedTags.Remove(tag);
        Later.Answer(() =>
        {
            if (isLoaded)
            {
                Listener?.OnAdDidDisplay(ad);
                screen.Show(AD_SECONDS, Once.Only<bool>(isWatchedOut => close(ad, isWatchedOut)));
            }
            else
            {
                // Nothing was loaded, so no display is reported, but the closing still is.
                close(ad, isWatchedOut: false);
            }
        });
    }

    public void SetPaused(bool isPaused) => this.isPaused = isPaused;

    private void close(AdEvent ad, bool isWatchedOut)
    {
        try
        {
            if (isWatchedOut)
            {
                Listener?.OnRewardVideoValidated(new AdReward(1, "reward", ad.Tag, IsValid: true, CustomJson: ""));
            }
        }
        finally
        {
            // In a finally block so that the closing is reported even if the listener throws while
            // it handles the reward.
            Listener?.OnAdClosed(ad);
        }
    }
}
