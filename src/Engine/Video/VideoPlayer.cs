using System.Numerics;
using Velmora.Engine.Audio;
using Velmora.Engine.Drawing;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Video;

/// <summary>
/// Fills its box with a clip that runs on game time. Frames are decoded only when they are drawn. A clip that turns
/// out to be unplayable is logged and stopped.
/// </summary>
public sealed class VideoPlayer : Widget
{
    private VideoClip? clip;
    private Voice? voice;

    /// <summary>Starts the clip's sound. Without it the player is mute.</summary>
    public Func<AudioClip, Voice>? Speaker { get; set; }

    public bool Loops { get; init; }

    public bool IsPrepared => clip is not null;

    /// <summary>True from <see cref="Play"/> until the clip ends, fails or is stopped, pauses included.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            voice?.Paused = value;
        }
    }

    /// <summary>The seconds played.</summary>
    public double Time { get; private set; }

    /// <summary>Replaces the clip with the one in <paramref name="file"/>, showing its first frame.</summary>
    /// <returns>Whether it can be played.</returns>
    public bool Prepare(string file)
    {
        Stop();
        try
        {
            clip = VideoClip.Open(file);
        }
        catch (VideoException error)
        {
            giveUp(error);
        }

        return IsPrepared;
    }

    /// <summary>Plays the prepared clip from its beginning. Its last frame stays on show.</summary>
    public void Play()
    {
        voice?.Stop();
        voice = clip?.Sound is { } sound ? Speaker?.Invoke(sound) : null;
        (Time, IsPaused, IsPlaying) = (0, false, IsPrepared);
    }

    /// <summary>Lets go of the clip.</summary>
    public void Stop()
    {
        voice?.Stop();
        clip?.Dispose();
        (clip, voice) = (null, null);
        (Time, IsPaused, IsPlaying) = (0, false, false);
    }

    protected override void OnUpdate()
    {
        if (clip is null || !IsPlaying || IsPaused)
        {
            return;
        }

        Time += GameTime.Delta;
        IsPlaying = Time < clip.Duration;
        if (!IsPlaying && Loops)
        {
            Play();
        }
    }

    protected override void OnDestroyed() => Stop();

    protected override void Draw(Painter painter)
    {
        if (clip is null)
        {
            return;
        }

        var picture = new Vector2(clip.Width, clip.Height);
        var cover = Math.Max(Size.X / picture.X, Size.Y / picture.Y);
        using var crop = painter.ClipTo(Area);
        try
        {
            painter.DrawImage(clip.FrameAt(Time), Rect.Around(Vector2.Zero, picture * cover), new Brush(Color.White));
        }
        catch (VideoException error)
        {
            giveUp(error);
        }
    }

    private void giveUp(VideoException error)
    {
        Log.Error($"Video skipped. {error.Message}");
        Stop();
    }
}
