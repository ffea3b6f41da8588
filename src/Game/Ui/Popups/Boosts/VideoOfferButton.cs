namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>The button of a video offer: grey while there is no video, and a countdown while it cools down.</summary>
public sealed class VideoOfferButton : KitButton
{
    private readonly VideoOffer offer;
    private readonly string readyText;

    public VideoOfferButton(VideoOffer offer, string readyText, Action reward)
        : base(Tone.Gold, "video")
    {
        (this.offer, this.readyText) = (offer, readyText);
        Height = Kit.BUTTON_HEIGHT;
        this.Does(() => offer.WatchFor(reward));
    }

    protected override void OnEnabled() => refresh();

    protected override void OnUpdate() => refresh();

    private static string readyIn(double seconds) =>
        Words.Format("ready-in", $@"{TimeSpan.FromSeconds(seconds):mm\:ss}");

    private void refresh()
    {
        Interactable = offer.CanWatch;
        Icon!.Active = !offer.IsCoolingDown;
        if (offer.IsCoolingDown)
        {
            Label.SetNumber(offer.TimeLeft.TotalSeconds, readyIn);
        }
        else
        {
            Text = readyText;
        }
    }
}
