using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Popups;

/// <summary>The two ways to hurry a wait: a video shortens it, and gold ends it.</summary>
public sealed class RushControls : Row
{
    private readonly RewardedVideo video;
    private readonly bool showBoostActivate;
    private readonly Label savingText = Kit.Outlined(17);
    private UserData userData = null!;
    private PopupFlowService popupFlowService = null!;
    private TimeSpan videoSaving;

    /// <param name="showBoostActivate">For the store to which a player short of gold is led.</param>
    public RushControls(string placement, bool showBoostActivate)
        : base(gap: 10)
    {
        (video, this.showBoostActivate) = (new RewardedVideo(placement), showBoostActivate);
        WatchVideoButton.Content.Add(savingText);
        WatchVideoButton.Height = FinishButton.Height;
        Add(WatchVideoButton.Does(watchVideo).Growing());
        Add(FinishButton.Does(finish).Growing());
    }

    /// <summary>Gold has ended the wait.</summary>
    public event Action? OnRushed;

    /// <summary>The refusal is waiting for the popup around these controls to close.</summary>
    public event Action? OnShortOfGold;

    public VideoButton WatchVideoButton { get; } = new("rush-skip");

    public PriceButton FinishButton { get; } = new(Tone.Confirm, Currency.Gold, "rush-finish");

    /// <summary>The wait to hurry. Once it is over, the buttons and a video still playing change nothing.</summary>
    public UnlockingTimer? Timer
    {
        get;
        set
        {
            field = value;
            showPrice();
        }
    }

    protected override void OnUpdate() => showPrice();

    [Inject]
    private void inject(GameConfig gameConfig, UserData userData, PopupFlowService popupFlowService)
    {
        (this.userData, this.popupFlowService) = (userData, popupFlowService);
        videoSaving = TimeSpan.FromMinutes(gameConfig.AdReduceTime);
        savingText.Text = videoSaving.FormatDuration();
    }

    private void showPrice() => FinishButton.Price.Show(Timer?.UnlockingCost ?? 0);

    private void watchVideo()
    {
        if (Timer is not { Expired: false } timer)
        {
            return;
        }

        video.WatchFor(() =>
        {
            if (!timer.Expired)
            {
                timer.SpeedUp(videoSaving);
            }
        });
    }

    private void finish()
    {
        if (Timer is not { Expired: false, UnlockingCost: var cost } timer)
        {
            return;
        }

        if (cost > userData.Gold)
        {
            popupFlowService.ShowNeedMoreGoldPopup(showBoostActivate);
            OnShortOfGold?.Invoke();
            return;
        }

        userData.Gold -= cost;
        timer.Finish();
        OnRushed?.Invoke();
    }
}
