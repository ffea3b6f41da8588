/*
 * Follows an area's unlocking timer with a bar and a countdown, and closes when the time is up or
 * gold has finished the job. Init hands the timer to the rush controls, and OnUpdate reads it back
 * from there. Both endings meet in closeAsColonised, which plays a sound; a shortage of gold
 * closes without it.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Game.World.Audio;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>A colonisation under way, which gold finishes and a video shortens. Closes when time is up.</summary>
public sealed class ConquerPlanetPopup : ClosablePopup
{
    private readonly PlanetPortrait portrait = new(badge: new Image("Map/mothership"));
    private readonly Label timerText = Kit.Outlined(19);
    private readonly Image progressImage = ProgressBar.Fill(Tone.Navigate);
    private AreaService areaService = null!;

    public RushControls Rush { get; } = new("ConquerPlanetSpeedUp", showBoostActivate: false);

    protected override bool ShowsWallet => true;

    public override void Init(BasePopupData? data)
    {
        // Only AreaId is read from the record, which serves here just to carry the planet.
        var areaPreview = areaService.GetArea(((BlowUpDetailsData)data!).AreaId)!;
        portrait.Show(areaPreview.Config);
        Rush.Timer = areaPreview.UnlockingTimer;
        Rush.OnShortOfGold += Close;
        Rush.OnRushed += () =>
        {
            closeAsColonised();
            AnalyticsUtil.instance.SendEvent("unlock_planet_rush", "planet", areaPreview.Id.ToText());
        };
        AnalyticsUtil.instance.SendEvent("conquer_planet_popup_shown");
    }

    protected override Widget Build() => Dialog(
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
            Rush,
        });

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Without a timer, as before Init has set one, there is nothing to draw.
        if (Rush.Timer is not { } timer)
        {
            return;
        }

        // This is the share still to go, so the bar empties: 30 seconds left of 120 fill 0.25.
        progressImage.FillAmount = (float)(timer.RemainingTime / timer.Duration);
        timerText.ShowSpan(timer.RemainingTime);
        // The timer stays expired while the popup hides, so without the IsClosing check each
        // update would play the sound and close again.
        if (timer.Expired && !IsClosing)
        {
            closeAsColonised();
        }
    }

    [Inject]
    private void construct(AreaService areaService) => this.areaService = areaService;

    private void closeAsColonised()
    {
        AudioManager.Instance.PlaySound(SoundsType.UiPlanetUnblock);
        Close();
    }
}
