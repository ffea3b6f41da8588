/*
 * Checks the game's audio inside a running TestGame: saved switches, the life of an effect's
 * source, the single manager, and the sound of a planet button. The tests act on
 * AudioManager.Instance and read the outcome from the mixer, the sources or CurrentAudioElement.
 * Destroyed objects are checked after the game has moved on.
 */
using Velmora.Economy.Ports;
using Velmora.Game.Ui.Controls;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Buttons;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Saves.OneShaft);

    private (float Sound, float Music) Volumes => (
        game.Runtime.Mixer.GetFloat(AudioManager.SOUND_MIXER_NAME),
        game.Runtime.Mixer.GetFloat(AudioManager.MUSIC_MIXER_NAME));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSwitchesSurviveARestartButASilenceDoesNot()
    {
        // The switch puts sound at -80 for good, while SilenceMusic lowers music for this run
        // alone, so music is back at 0 after the restart.
        AudioManager.Instance.SoundIsOn = false;
        AudioManager.Instance.SilenceMusic();
        Assert.Equal((-80, -80), Volumes);

        game.Restart();

        Assert.Equal((-80, 0), Volumes);
    }

    [Fact]
    public void AnEffectEndsByItselfOrWhenStopped()
    {
        var click = AudioManager.Instance.PlaySound(SoundsType.UiGenericClick);
        var roar = AudioManager.Instance.PlaySound(SoundsType.RocketSoundLong);
        game.Run(1);
        Assert.Equal((true, false), (click.Source.IsDestroyed, roar.IsCompleted));

        // The click has already ended and lost its source, so this also shows that stopping it
        // again does no harm.
        click.Stop();
        roar.Stop();
        game.Step();

        Assert.True(roar.Source.IsDestroyed);
    }

    [Fact]
    public void ASecondManagerRemovesItself()
    {
        var first = AudioManager.Instance;

        var second = game.Stage.Root.Add(new AudioManager());
        game.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AudioManager.Instance);
    }

    /// <summary>
    /// The second row clicks in silence. In the third, a button that is not interactable gives
    /// neither click nor sound, even with its sound on.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, true)]
    [InlineData(true, false, 1, false)]
    [InlineData(false, true, 0, false)]
    public void APlanetButtonSoundsAndClicksOnlyWhenItMay(bool isOn, bool hasSound, int clicks, bool isHeard)
    {
        var button = new Button2D(Button2D.Face(Tone.Gold, 50, 50)) { IsPlayingSound = hasSound, Interactable = isOn };
        // Playing a sound changes the current element, so comparing it before and after tells
        // whether one was started.
        var (before, count) = (AudioManager.Instance.CurrentAudioElement, 0);
        button.onClick.AddListener(() => count++);

        button.Click();

        Assert.Equal((clicks, isHeard), (count, AudioManager.Instance.CurrentAudioElement != before));
    }
}
