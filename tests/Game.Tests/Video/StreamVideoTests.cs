/*
 * Plays the game's two video clips through the interface and checks picture, sound, taps and log
 * around them. SetMovieState starts a clip, and a further request while it plays pauses or resumes
 * it. The tests then let time run and compare the view, the widget at the centre of the screen and
 * the mixer's music value. A clip that cannot be played has to give the screen and the music back.
 */
using Velmora.Engine.Audio;
using Velmora.Engine.Scene;
using Velmora.Engine.Video;
using Velmora.Foundation.Hosting;
using Velmora.Game.Ui;
using Velmora.Game.World.Audio;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Video;

public sealed class StreamVideoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothClipsPlayInTurnAndLeaveTheMusicAsThePlayerHadIt(bool isOn)
    {
        using var game = TestGame.Start(Saves.NoShaft);
        var view = game.Find<StreamVideo>();
        AudioManager.Instance.MusicIsOn = AudioManager.Instance.SoundIsOn = isOn;
        // Stopping when nothing plays must not bring up the view.
        game.Ui.SetMovieState(false, 1);
        Assert.False(view.Active);

        foreach (var (number, file) in new[] { (1, StreamVideo.INTRO), (2, StreamVideo.NEWPLANET) })
        {
            game.Ui.SetMovieState(true, number);
            game.Run(5);
            // The frame is drawn for its effects on the player and the log, and the image is
            // thrown away.
            game.Render().Dispose();
            Assert.Contains(game.Host.Log.Lines, line => line.EndsWith(file, StringComparison.Ordinal));
            Assert.Same(view, game.Stage.WidgetAt(Screen.Center));
            Assert.False(musicIsHeard(game));
            // The clip silences the music in the mixer and leaves the player's own setting alone,
            // so the setting can be honoured again afterwards.
            Assert.Equal(isOn, AudioManager.Instance.MusicIsOn);

            var sound = new float[AudioMixer.SAMPLE_RATE * 2];
            game.Runtime.Mixer.Mix(sound);
            // Just the last 20,000 samples are examined, with 0.01 as the limit for silence; the
            // clip must be audible exactly when sound is on.
            Assert.Equal(isOn, sound[^20_000..].Any(sample => Math.Abs(sample) > 0.01));

            // The fade is the turning point: once opacity drops below 1, taps go through and the
            // music returns, although the view stays active a little longer.
            game.RunUntil(() => view.Opacity < 1, seconds: 3.5);
            Assert.NotSame(view, game.Stage.WidgetAt(Screen.Center));
            Assert.Equal(isOn, musicIsHeard(game));
            game.RunUntil(() => !view.Active, seconds: 3.5);
        }

        Assert.Equal(2, game.Host.Log.At(LogLevel.Info).Count(line => line.StartsWith("Video Time: ", StringComparison.Ordinal)));
        Assert.Empty(game.Host.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void ASecondRequestPausesUntilAThirdOrATap()
    {
        using var game = TestGame.Start(Saves.NoShaft);
        var player = game.Find<StreamVideo>().FindAll<VideoPlayer>().Single();
        game.Ui.SetMovieState(true, 1);
        // Both ways to resume are tried on the same running clip, each after a fresh pause.
        foreach (var resume in new Action[] { () => game.Ui.SetMovieState(true, 2), () => game.TapAt(Screen.Center) })
        {
            game.Ui.SetMovieState(true, 2);
            var pausedAt = player.Time;
            game.Run(10);
            Assert.Equal(pausedAt, player.Time);
            resume();
            game.Run(1);
            // After 10 paused seconds and 1 played second the clip is 1 second further on, not 11.
            Assert.Equal(pausedAt + 1, player.Time, tolerance: 0.1);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("no clip")]
    [InlineData("damaged frames")]
    public void AClipThatCannotBePlayedIsLoggedAndSkipped(string flaw)
    {
        using var game = TestGame.Start(Saves.NoShaft);
        var view = game.Find<StreamVideo>();
        var bytes = File.ReadAllBytes(Path.Combine(Repository.ContentFolder, "Video", StreamVideo.INTRO));
        // The first 100 bytes stay as they are and the next million become zero, so the file still
        // begins like a clip but its frames are damaged.
        Array.Clear(bytes, 100, 1_000_000);
        view.Folder = game.Host.DataFolder;
        if (flaw != "missing")
        {
            File.WriteAllBytes(Path.Combine(view.Folder, StreamVideo.INTRO), flaw == "no clip" ? [1, 2, 3] : bytes);
        }

        game.Ui.SetMovieState(true, 1);
        game.Render().Dispose();
        game.Run(0.3);

        Assert.Single(game.Host.Log.At(LogLevel.Error), line => line.StartsWith("Video", StringComparison.Ordinal));
        Assert.NotSame(view, game.Stage.WidgetAt(Screen.Center));
        Assert.True(musicIsHeard(game));
    }

    /// <summary>
    /// Only exactly 0 counts as heard, so a value that is still fading counts as silent.
    /// </summary>
    private static bool musicIsHeard(TestGame game) => game.Runtime.Mixer.GetFloat(AudioManager.MUSIC_MIXER_NAME) == 0;
}
