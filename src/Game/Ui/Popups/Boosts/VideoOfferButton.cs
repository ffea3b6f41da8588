/*
 * Switches one button between a ready caption and a countdown, judged by the offer's cool-down on
 * each Refresh. A click passes the reward on to the offer, which decides when it is paid.
 */
namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>The button of a video offer, which shows a countdown while the offer cools down.</summary>
public sealed class VideoOfferButton : VideoButton
{
    private readonly VideoOffer offer;
    private readonly string readyText;

    public VideoOfferButton(VideoOffer offer, string readyText, Action reward)
    {
        (this.offer, this.readyText) = (offer, readyText);
        this.Does(() => offer.WatchFor(reward));
    }

    protected override void Refresh()
    {
        // Set before the base call, so that base.Refresh already works with the new state.
        IsOffered = Icon!.Active = !offer.IsCoolingDown;
        base.Refresh();
        if (IsOffered)
        {
            Text = readyText;
        }
        else
        {
            Label.SetNumber(offer.TimeLeft.TotalSeconds, readyIn);
        }
    }

    /// <summary>
    /// 90 seconds reads "01:30".
    /// </summary>
    private static string readyIn(double seconds) =>
        Words.Format("ready-in", $@"{TimeSpan.FromSeconds(seconds):mm\:ss}");
}
