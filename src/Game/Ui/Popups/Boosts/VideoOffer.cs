using System.Globalization;
using Velmora.Foundation.Storage;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <summary>A reward for a video that can be had once in a while. Its cool-down outlasts the game.</summary>
/// <param name="key">The preference that holds the time of the last reward. An unreadable one counts as absent.</param>
public sealed class VideoOffer(string key, TimeSpan coolDown)
{
    private const string PLACEMENT = "bottom_boost";
    private const string TIME_FORM = "O";

    private readonly RewardedVideo video = new(PLACEMENT);
    private DateTime? lastTime = read(key);

    /// <summary>What is left of the cool-down; zero or less once it is over.</summary>
    public TimeSpan TimeLeft => coolDown - (Clock.UtcNow - lastTime) ?? TimeSpan.Zero;

    public bool IsCoolingDown => TimeLeft > TimeSpan.Zero;

    /// <summary>Shows the video. Only one that is watched to its end pays and starts the cool-down.</summary>
    public void WatchFor(Action reward) => video.WatchFor(() =>
    {
        lastTime = Clock.UtcNow;
        Preferences.SetString(key, lastTime.Value.ToString(TIME_FORM, CultureInfo.InvariantCulture));
        reward();
    });

    private static DateTime? read(string key) => DateTime.TryParseExact(
        Preferences.GetString(key),
        TIME_FORM,
        CultureInfo.InvariantCulture,
        DateTimeStyles.AdjustToUniversal,
        out var time) ? time : null;
}
