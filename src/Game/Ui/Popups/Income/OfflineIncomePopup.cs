/*
 * Presents coins that the wallet already holds, so the collect button merely closes the popup. The
 * double button plays a video instead, and doubleCollect receives its outcome: without a reward it
 * closes at once, with one it has the data's callback credit the same amount again and shows the
 * doubled sum for a moment.
 */
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Income;

/// <param name="Coins">What was earned; it is in the wallet already.</param>
public sealed record OfflineIncomePopupData(double Coins, TimeSpan TimePassed) : BasePopupData
{
    /// <summary>
    /// Takes coins and time from the service's result. The shorter constructor leaves the area id
    /// at 0, the name empty and the callback null.
    /// </summary>
    public OfflineIncomePopupData(
        int areaId, string areaName, OfflineService.Data income, Action<double> onCollectClicked)
        : this(income.Coins, income.TimePassed) =>
        (AreaId, AreaName, OnCollectClicked) = (areaId, areaName, onCollectClicked);

    public int AreaId { get; }

    /// <summary>The key of the planet's name.</summary>
    public string AreaName { get; } = "";

    /// <summary>Credits the extra coins that a video has earned.</summary>
    public Action<double>? OnCollectClicked { get; }
}

/// <summary>Greets the player with the coins earned while away, and offers as much again for a video.</summary>
public sealed class OfflineIncomePopup : BasePopup
{
    private const double SECONDS_TO_ADMIRE = 1;

    private readonly RewardedVideo video = new("welcome");
    private readonly PlanetPortrait portrait = new();
    private readonly Label time = Kit.Strong(18);
    private OfflineIncomePopupData data = null!;

    public Amount Coins { get; } = new(Currency.Coins, 36);

    public KitButton CollectButton { get; } = Kit.Button(Tone.Confirm, "collect");

    public VideoButton DoubleButton { get; } = new();

    public override void Init(BasePopupData? data)
    {
        this.data = (OfflineIncomePopupData)data!;
        portrait.Show(this.data.AreaId, this.data.AreaName);
        DoubleButton.Text = MultiLanguageManager.GetWord("collect", "Collect x2") + " x2";
        Coins.Show(this.data.Coins);
        time.Text = formatTime(this.data.TimePassed);
    }

    protected override Widget Build() => Kit.Dialog(
        new Column(gap: 12)
        {
            portrait,
            Kit.Body(17).Keyed("offline-earnings"),
            Kit.Well(new Column(gap: 6) { Coins, new TimeRow(time) }).Padded(14),
            DoubleButton.Does(onDoubleCollectButtonClicked).Sized(290, 60).Spaced(new Insets(0, 6, 0, 0)),
            CollectButton.Does(ClosePopup).Wide(290),
        },
        Kit.Title("welcome-back"));

    private static string formatTime(TimeSpan span)
    {
        // Days, hours and minutes are left out when zero, but seconds always stay: 90 minutes give
        // "1h :30m :0s", and an empty span "0s".
        return $"{part(span.Days, 'd')}{part(span.Hours, 'h')}{part(span.Minutes, 'm')}{span.Seconds.ToText()}s";

        static string part(int count, char unit) => count == 0 ? "" : $"{count.ToText()}{unit} :";
    }

    private void onDoubleCollectButtonClicked()
    {
        // Both buttons are withdrawn before the video starts, so that neither a collect nor a
        // second video can come in while its answer is pending.
        CollectButton.Interactable = DoubleButton.IsOffered = false;
        video.Watch(doubleCollect);
    }

    private void doubleCollect(bool isRewarded)
    {
        if (!isRewarded)
        {
            ClosePopup();
            return;
        }

        // Credits only the extra share: of 500 coins earned, 500 more are added and 1000 shown.
        // This comes before the IsClosing check, so the reward counts even if the popup is already
        // going.
        data.OnCollectClicked?.Invoke(data.Coins);
        if (!IsClosing)
        {
            Coins.Show(data.Coins * 2);
            Coins.Scaled(1.35f).ScaleTo(1, 0.5f);
            After(SECONDS_TO_ADMIRE, ClosePopup);
        }
    }
}
