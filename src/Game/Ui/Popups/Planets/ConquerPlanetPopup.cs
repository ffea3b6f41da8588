using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Timers;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Audio;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>A colonisation under way, which gold finishes and a video shortens. Closes when time is up.</summary>
public sealed class ConquerPlanetPopup : ClosablePopup
{
    private readonly PlanetPortrait portrait = new(new Image("Map/mothership"));
    private readonly Label timerText = Kit.Outlined(19);
    private readonly Image progressImage = ProgressBar.Fill(Tone.Navigate);
    private readonly Label speedUpButtonText = Kit.Outlined(19);
    private readonly RewardedVideo video = new("ConquerPlanetSpeedUp");
    private UserData userData = null!;
    private AreaService areaService = null!;
    private PopupFlowService popupFlowService = null!;
    private TimeSpan adReduceTime;
    private Area areaPreview = null!;

    public PriceButton UnlockButton { get; } = new(Tone.Confirm, Currency.Gold, "conquer-finish");

    public KitButton SpeedUpButton { get; } = Kit.Button(Tone.Gold, "conquer-skip");

    protected override bool ShowsWallet => true;

    public override void Init(BasePopupData? data)
    {
        areaPreview = areaService.GetArea(((BlowUpDetailsData)data!).AreaId)!;
        portrait.Show(areaPreview.Config);
        speedUpButtonText.Text = adReduceTime.FormatDuration();
        AnalyticsUtil.instance.SendEvent("conquer_planet_popup_shown");
    }

    protected override Widget Build()
    {
        SpeedUpButton.Content.Add(new Row(gap: 5) { Kit.Icon("video", 23), speedUpButtonText });
        return Dialog(
            Kit.Title("conquer-title"),
            new Column(gap: 16)
            {
                portrait,
                Kit.Body().Keyed("conquer-under-way"),
                new Row(gap: 8)
                {
                    Kit.Icon("clock", 36),
                    new Widget(new ProgressBar(progressImage).High(32), timerText).Growing(),
                },
                new Row(gap: 12)
                {
                    SpeedUpButton.Does(() => whileRunning(watchVideo)).Sized(190, UnlockButton.Height),
                    UnlockButton.Does(() => whileRunning(rush)).Wide(190),
                },
            });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (areaPreview.UnlockingTimer is not { } timer)
        {
            return;
        }

        progressImage.FillAmount = (float)(timer.RemainingTime / timer.Duration);
        timerText.ShowSpan(timer.RemainingTime);
        UnlockButton.Price.Show(timer.UnlockingCost);
        if (!timer.Expired)
        {
            SpeedUpButton.Interactable = RewardedVideo.IsAvailable;
        }
        else if (!IsClosing)
        {
            closeAsColonised();
        }
    }

    [Inject]
    private void construct(GameConfig gameConfig, UserData user, AreaService areas, PopupFlowService popupFlows)
    {
        (userData, areaService, popupFlowService) = (user, areas, popupFlows);
        adReduceTime = TimeSpan.FromMinutes(gameConfig.AdReduceTime);
    }

    private void whileRunning(Action<UnlockingTimer> hurry)
    {
        if (areaPreview.UnlockingTimer is { Expired: false } timer)
        {
            hurry(timer);
        }
    }

    private void watchVideo(UnlockingTimer timer) => video.WatchFor(() => timer.SpeedUp(adReduceTime));

    private void rush(UnlockingTimer timer)
    {
        var cost = timer.UnlockingCost;
        if (cost > userData.Gold)
        {
            Close();
            PopupService.ShowPopup<CantAffordPopup>(new CantAffordPopupData("need-more-gold")
            {
                OnClose = () => popupFlowService.ShowBuyGoldPopup(startFromGold: true, showBoostActivate: false),
            });
            return;
        }

        userData.Gold -= cost;
        timer.Finish();
        closeAsColonised();
        AnalyticsUtil.instance.SendEvent("unlock_planet_rush", "planet", areaPreview.Id.ToText());
    }

    private void closeAsColonised()
    {
        AudioManager.Instance.PlaySound(SoundsType.UiPlanetUnblock);
        Close();
    }
}
