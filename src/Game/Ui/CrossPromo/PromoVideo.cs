using Velmora.Engine.Video;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>A game's looping, mute video as a button. Its preview shows whenever the video does not play.</summary>
public sealed class PromoVideo : Button
{
    private const float BLEND_PER_SECOND = 5;

    private readonly VideoPlayer videoPlayer = new VideoPlayer { Loops = true }.Spaced(2);

    public PromoVideo() => this.With(Preview, videoPlayer).With(new ButtonPressAnimation());

    public PromoPicture Preview { get; } = new(radius: 4);

    public PromoGameData? gameData { get; private set; }

    /// <summary>0 shows the preview, 1 the video.</summary>
    public float Blend => videoPlayer.Opacity;

    public void Show(PromoGameData game)
    {
        (gameData, videoPlayer.Opacity) = (game, 0);
        HalvexCrossPromo.Instance.PlayVideo(videoPlayer, game.videoClip);
        Preview.Load(game.videoPreviewImage);
    }

    public void Stop() => videoPlayer.Stop();

    protected override void OnUpdate()
    {
        var step = BLEND_PER_SECOND * GameTime.UnscaledDelta;
        videoPlayer.Opacity = Math.Clamp(Blend + (videoPlayer.IsPlaying ? step : -step), 0, 1);
    }
}
