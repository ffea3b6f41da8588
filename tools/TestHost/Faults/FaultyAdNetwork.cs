/*
 * Puts switchable faults between the game and the embedded ad network, in both directions.
 * Requests go out through the Ads switch, which passes, refuses or swallows them. The inner
 * network's events come back to this class as its listener and go through report, which forwards,
 * holds or drops them before the game's own listener hears of them.
 */
using Velmora.Online.Ads;

namespace Velmora.TestHost.Faults;

internal sealed class FaultyAdNetwork : IAdNetwork, IAdListener
{
    private readonly EmbeddedAdNetwork inner;
    private readonly OnlineFaults faults;

    public FaultyAdNetwork(EmbeddedAdNetwork inner, OnlineFaults faults)
    {
        this.inner = inner;
        this.faults = faults;
        inner.Listener = this;
    }

    public IAdListener? Listener { get; set; }

    /// <summary>
    /// The switch's deliver function is ignored because the network answers through listener
    /// events; report does the holding back instead.
    /// </summary>
    public void Start(bool hasConsent, bool isAgeRestricted) => faults.Ads.Send(
        _ => inner.Start(hasConsent, isAgeRestricted),
        () => Listener?.OnAdConfigFailToLoad(OnlineFaults.FAILURE));

    public bool IsReady(string tag) => inner.IsReady(tag);

    public void Load(string tag)
    {
        // Counted before the switch decides, so refused and stalled loads count too.
        faults.AdLoads++;
        faults.Ads.Send(_ => inner.Load(tag), () => Listener?.OnAdNotAvailable(new AdEvent(tag, "")));
    }

    public void Show(string tag) => faults.Ads.Send(
        _ => inner.Show(tag),
        () =>
        {
            // A refused show still ends like a real one, with an invalid reward and then the
            // close, so that a caller waiting for the close can go on.
            Listener?.OnRewardVideoValidated(new AdReward(0, "", tag, IsValid: false, CustomJson: ""));
            Listener?.OnAdClosed(new AdEvent(tag, ""));
        });

    public void SetPaused(bool isPaused) => inner.SetPaused(isPaused);

    public void OnAdConfigLoaded() => report(() => Listener?.OnAdConfigLoaded());

    public void OnAdConfigFailToLoad(string error) => report(() => Listener?.OnAdConfigFailToLoad(error));

    public void OnAdAvailable(AdEvent ad) => report(() => Listener?.OnAdAvailable(ad));

    public void OnAdNotAvailable(AdEvent ad) => report(() => Listener?.OnAdNotAvailable(ad));

    public void OnAdDidDisplay(AdEvent ad) => report(() => Listener?.OnAdDidDisplay(ad));

    public void OnAdClicked(AdEvent ad) => report(() => Listener?.OnAdClicked(ad));

    public void OnRewardVideoValidated(AdReward reward) => report(() => Listener?.OnRewardVideoValidated(reward));

    public void OnAdClosed(AdEvent ad) => report(() => Listener?.OnAdClosed(ad));

    /// <summary>
    /// The fault is read when the event arrives, not when its request was made. Under Fail events
    /// still pass, since that fault acts on requests.
    /// </summary>
    private void report(Action news)
    {
        if (faults.Ads.Fault == Fault.Late)
        {
            faults.Ads.Hold(news);
        }
        else if (faults.Ads.Fault != Fault.Stall)
        {
            news();
        }
    }
}
