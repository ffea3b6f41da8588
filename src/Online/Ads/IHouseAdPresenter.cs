namespace Velmora.Online.Ads;

/// <summary>Draws the embedded ad service's full-screen house ad.</summary>
public interface IHouseAdPresenter
{
    /// <summary>
    /// Shows the ad above any popup, with a countdown and a close button. When the countdown ends the ad closes by
    /// itself and reports true; closed earlier, it reports false.
    /// </summary>
    void Show(double seconds, Action<bool> onClosed);
}
