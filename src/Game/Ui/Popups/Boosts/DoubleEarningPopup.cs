/*
 * Offers a boost for watching a video and, below it, the rocket game, which RocketPanel runs by
 * itself once Init has passed it the services. A watched video ends in grantBoost, which adds the
 * boost to the inventory and moves on to BoostActivatedPopup, where it can be activated. If a
 * timed boost of the same strength is already running, Init also reveals a row with its countdown.
 * The reward is looked up during injection, because Build needs it before Init runs.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.World.Minigame;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>The free ways to more coins: double income for a video, and the rocket game.</summary>
public sealed class DoubleEarningPopup : ClosablePopup
{
    public const string TIMER_KEY = "DoubleEarningPopup.Timer";

    /// <summary>The boost that the videos give.</summary>
    public const int Id = 6;

    private const int defaultMultiplier = 2;

    private static readonly TimeSpan waitForAdTimeDuration = TimeSpan.FromMinutes(5);

    private readonly Label timerText = Kit.Strong(20, Palette.Gain, Align.End);
    /// <summary>
    /// Stays hidden unless Init finds a running boost to count down.
    /// </summary>
    private readonly Widget incomeBoosterHolder = Kit.Well().Hidden();
    private AreaService areaService = null!;
    private UserData userData = null!;
    private MiniGameService miniGameService = null!;
    private BoostConfig reward = null!;

    /// <summary>
    /// Made here because a field initialiser can't refer to the instance method grantBoost. The
    /// services are not injected yet, but grantBoost reads them only when it is called.
    /// </summary>
    public DoubleEarningPopup() => AdsButton = new VideoOfferButton(
        new VideoOffer(TIMER_KEY, waitForAdTimeDuration),
        MultiLanguageManager.GetWord("bonus", "x2 Bonus"),
        grantBoost);

    public VideoOfferButton AdsButton { get; }

    public RocketPanel RocketPanel { get; } = new();

    public override void Init(BasePopupData? data)
    {
        RocketPanel.Init(areaService, miniGameService, PopupService);
        AnalyticsUtil.instance.SendEvent("boost_popup_shown");
        var timed = new BoostSummary(areaService.CurrentArea).Timed;
        // Matches by multiplier, not by Id, so any timed x2 boost counts, while permanent ones are
        // left out. If several are running, the first in the list is shown.
        if (timed.FirstOrDefault(boost => boost.Multiplier == defaultMultiplier) is { } running)
        {
            incomeBoosterHolder.Active = true;
            timerText.CountDown(running.Timer!, () => incomeBoosterHolder.Active = false);
        }
    }

    protected override Widget Build()
    {
        // TotalMinutes keeps the fraction: a duration of 90 seconds gives 1.5.
        var minutes = TimeSpan.FromSeconds(reward.Duration).TotalMinutes;
        var durationText = Kit.Strong(20, Palette.Coins).Saying($"{minutes.ToDefaultText()} {Words.Get("minutes")}");
        var pitch = new Column(gap: 8)
        {
            Kit.Strong(26, Palette.Gold).Keyed("double-income"),
            Kit.Body(16).Keyed("double-income-hint"),
            Kit.Pill(new TimeRow(durationText)).Anchored(Anchor.Center),
        };
        var robot = Kit.Showcase(Kit.Portrait("robot-boost", 132), rays: 190);
        return Dialog(
            Kit.Title("boost"),
            new Column(gap: 14)
            {
                new Row(gap: 10) { robot, pitch.Growing() },
                incomeBoosterHolder.With(new Row(gap: 8)
                {
                    new Image(reward.Picture()).Sized(34, 34),
                    Kit.Quiet(16, Align.Start).Keyed("boost-running").Growing(),
                    timerText,
                }),
                AdsButton.Sized(280, 58),
                RocketPanel.Spaced(new Insets(0, 6, 0, 0)),
            });
    }

    [Inject]
    private void inject(
        AreaService areaService, GameConfig gameConfig, UserData userData, MiniGameService miniGameService)
    {
        (this.areaService, this.userData, this.miniGameService) = (areaService, userData, miniGameService);
        // Must be set before Build, which reads the duration and the picture.
        reward = gameConfig.BoostConfigs.Require(Id);
    }

    private void grantBoost()
    {
        // Added before the next popup opens, since its OK button takes the boost from the
        // inventory; if the player closes it instead, the boost is kept.
        userData.Inventory.Add(Id);
        // If this popup is already closing when the video ends, only the next one is opened.
        MoveOnTo<BoostActivatedPopup>(new BoostActivatedPopupData(reward) { CanWatchAd = true });
    }
}
