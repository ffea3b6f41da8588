using Velmora.Game.World.Audio;
using Velmora.Online.Ads;

namespace Velmora.Game.Ui.Controls;

/// <summary>One place that offers a video for a reward.</summary>
public sealed class RewardedVideo(string placement)
{
    /// <summary>Whether a video is ready. Asking starts loading one, so video buttons ask every frame.</summary>
    public static bool IsAvailable => AdsUtil.instance.isRewardedVideoAvailable();

    public bool IsWatching { get; private set; }

    /// <summary>
    /// Shows the video with the music silenced, unless this offer's video is already on. The answer, true when the
    /// reward is due, comes exactly once, also when whoever asked has been destroyed meanwhile.
    /// </summary>
    public void Watch(Action<bool> onAnswer)
    {
        if (IsWatching)
        {
            return;
        }

        IsWatching = true;
        var silence = AudioManager.Instance.SilenceMusic();
        AdsUtil.instance.ShowVideoAd(placement, isRewarded =>
        {
            silence.Dispose();
            IsWatching = false;
            onAnswer(isRewarded);
        });
    }

    /// <summary>Like <see cref="Watch"/>, for an offer that does nothing when the video is skipped.</summary>
    public void WatchFor(Action reward) => Watch(isRewarded =>
    {
        if (isRewarded)
        {
            reward();
        }
    });
}
