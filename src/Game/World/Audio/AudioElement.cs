using System.Collections;
using Velmora.Economy.Ports;
using Velmora.Engine.Audio;

namespace Velmora.Game.World.Audio;

/// <summary>Plays one effect once and removes itself.</summary>
public sealed class AudioElement(AudioMixer mixer, SoundsType sound) : Node
{
    private SoundController? soundController;
    private Voice? voice;

    public SoundsType Sound => sound;

    public void SetSoundController(SoundController controller) => soundController = controller;

    /// <param name="clip">Null when its file is missing, which makes for a very short silence.</param>
    public void PlaySound(AudioClip? clip)
    {
        voice = clip is null ? null : mixer.Play(clip, mixer.Group(AudioManager.SOUND_MIXER_NAME));
        StartRoutine(destroyAfter(clip?.Length ?? 0));
    }

    public void StopAudio()
    {
        voice?.Stop();
        Destroy();
    }

    protected override void OnDestroyed() => voice?.Stop();

    private IEnumerator destroyAfter(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        yield return null;
        soundController?.Complete();

        // The device runs a little behind the frames, so the sound's tail is left to it.
        voice = null;
        Destroy();
    }
}
