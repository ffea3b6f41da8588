/*
 * Presents one boost from the data it is opened with, and activates it through ShopService if the
 * player presses OK. With CanWatchAd set, a lower section also offers a video whose reward is one
 * more boost for the inventory. VideoOffer keeps the waiting time, and refreshOffer reads it on
 * each update to show either the video button or the time left. Build only lays out the widgets;
 * Init fills them afterwards.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Boosts;

public sealed record BoostActivatedPopupData(BoostConfig Config) : BasePopupData
{
    public bool IsCloseButtonActive { get; init; } = true;

    /// <summary>Whether one more boost is offered for a video.</summary>
    public bool CanWatchAd { get; init; }
}

/// <summary>Shows a boost that the player has just got. OK activates it; otherwise it stays in the inventory.</summary>
public sealed class BoostActivatedPopup : ClosablePopup
{
    /// <summary>
    /// Differs from the key in DoubleEarningPopup, although both offers wait five minutes.
    /// </summary>
    public const string TIMER_KEY = "BoostActivatedPopup.Timer";

    private static readonly TimeSpan waitForAdTimeDuration = TimeSpan.FromMinutes(5);

    private readonly VideoOffer offer = new(TIMER_KEY, waitForAdTimeDuration);
    private readonly Widget pictureHolder = new();
    private readonly Label multiplierText = Kit.Body(20);
    private readonly TimeRow readyElement = new(Kit.Strong(20, Palette.Gold));
    private readonly Widget bottom = Kit.Well().Padded(12);
    private ShopService shopService = null!;
    private UserData userData = null!;

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "activate-boost", "bolt");

    public VideoButton WatchVideoButton { get; } = new("one-more-boost");

    public override void Init(BasePopupData? data)
    {
        var boost = (BoostActivatedPopupData)data!;
        var config = boost.Config;
        CloseButton.Active = boost.IsCloseButtonActive;
        bottom.Active = boost.CanWatchAd;
        pictureHolder.Add(BoostLook.Showcase(config));
        multiplierText.Text = Words.Format("boost-income", config.Multiplier, BoostLook.DurationText(config.Duration));
        // Uses up one boost by its id, so whoever opens the popup adds the boost to the inventory
        // first, as DoubleEarningPopup does.
        OkButton.Does(() =>
        {
            shopService.ActivateBoost(config.Id, 1);
            ClosePopup();
        });
        refreshOffer();
    }

    protected override Widget Build() => Dialog(
        Kit.Title("new-boost"),
        new Column(gap: 18)
        {
            pictureHolder,
            multiplierText,
            OkButton.Wide(260),
            bottom.With(new Column(gap: 10)
            {
                Kit.Quiet(16, lines: 2).Keyed("one-more-boost-hint"),
                WatchVideoButton.Does(() => offer.WatchFor(grantAnother)).Wide(260),
                readyElement.High(Kit.BUTTON_HEIGHT),
            }),
        });

    protected override void OnUpdate()
    {
        // The inherited update must still run, since BasePopup handles the back key there.
        base.OnUpdate();
        refreshOffer();
    }

    [Inject]
    private void construct(ShopService shopService, UserData userData) =>
        (this.shopService, this.userData) = (shopService, userData);

    private static string readyIn(double seconds)
    {
        // Minutes and Seconds are the parts of the time, not totals: 272.5 seconds give 4 and 32.
        // Whole hours would be dropped, but the wait is only five minutes.
        var left = TimeSpan.FromSeconds(seconds);
        return Words.Format("next-boost-ready-in", left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Adds the boost that DoubleEarningPopup gives, whichever one is on show. The popup stays
    /// open, and OK still activates just the one shown.
    /// </summary>
    private void grantAnother()
    {
        AnalyticsUtil.instance.SendEvent("ad_watched_again");
        userData.Inventory.Add(DoubleEarningPopup.Id);
    }

    private void refreshOffer()
    {
        // Init switches the section off when no video is offered, and then there is nothing to
        // refresh.
        if (bottom.Active)
        {
            readyElement.Active = offer.IsCoolingDown;
            WatchVideoButton.Active = !readyElement.Active;
            readyElement.Label.SetNumber(offer.TimeLeft.TotalSeconds, readyIn);
        }
    }
}
