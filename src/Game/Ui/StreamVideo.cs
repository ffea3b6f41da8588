using System.Collections;
using Velmora.Engine.Audio;
using Velmora.Engine.Video;
using Velmora.Game.World.Audio;

namespace Velmora.Game.Ui;

/// <summary>Shows one of the two clips over the whole screen, with the music silenced, and fades it out.</summary>
public sealed class StreamVideo : Button
{
    public const string INTRO = "velmoraintro.mp4";
    public const string NEWPLANET = "newplanet.mp4";

    private const double LAST_FRAME_HOLD = 0.1;
    private const float INVISIBLE_OPACITY = 0.05f;

    private readonly VideoPlayer videoPlayer = new();
    private readonly Image pauseMark = Kit.Icon("play", 96).Anchored(Anchor.Center).Hidden();
    private IDisposable? musicSilence;
    private bool firstRun = true;

    public StreamVideo()
    {
        Active = false;
        this.With(videoPlayer, pauseMark);

        // The clip covers everything that could ask for it again, so a pause would otherwise last for ever.
        this.Does(() => setPaused(false));
    }

    /// <summary>Where the clips are read from.</summary>
    public string Folder { get; set; } = Path.Combine(Ambient.Current.ContentFolder, "Video");

    /// <summary>Starts a clip, or pauses or resumes the one on show.</summary>
    /// <param name="state">With false, nothing happens.</param>
    /// <param name="movienum">1 for the intro, any other number for the new planet.</param>
    public void SetState(bool state, int movienum)
    {
        if (state && firstRun)
        {
            StartRoutine(playVideo(movienum == 1 ? INTRO : NEWPLANET));
        }
        else if (state)
        {
            setPaused(!videoPlayer.IsPaused);
        }
    }

    protected override void OnDestroyed() => musicSilence?.Dispose();

    [Inject]
    private void inject(AudioMixer mixer) =>
        videoPlayer.Speaker = sound => mixer.Play(sound, mixer.Group(AudioManager.SOUND_MIXER_NAME));

    private void setPaused(bool isPaused) =>
        pauseMark.Active = videoPlayer.IsPaused = isPaused && videoPlayer.IsPlaying;

    private IEnumerator playVideo(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        Log.Info($"Playing Video From {path}");
        if (!videoPlayer.Prepare(path))
        {
            yield break;
        }

        Log.Info("Done Preparing Video");
        (firstRun, Opacity, TakesInput, Active) = (false, 1, true, true);
        musicSilence = AudioManager.Instance.SilenceMusic();
        videoPlayer.Play();
        Log.Info("Playing Video");
        while (videoPlayer.IsPlaying)
        {
            yield return null;
        }

        Log.Info($"Video Time: {(int)videoPlayer.Time}");
        yield return Wait.Seconds(LAST_FRAME_HOLD);
        musicSilence.Dispose();
        Log.Info("Done Playing Video");
        yield return fadeOut();
    }

    private IEnumerator fadeOut()
    {
        TakesInput = pauseMark.Active = false;
        while (Opacity >= INVISIBLE_OPACITY)
        {
            Opacity = float.Lerp(Opacity, 0, GameTime.Delta);
            yield return null;
        }

        videoPlayer.Stop();
        (Active, firstRun) = (false, true);

        // A clip is the largest thing that the game ever holds, and a game that makes so little garbage would keep it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
