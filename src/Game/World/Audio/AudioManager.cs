/*
 * Plays the theme in a loop and one-shot effects on two mixer groups. OnCreated claims the single
 * instance, loads a clip for each SoundsType and starts the music, so it must run before
 * PlaySound. The player's switches live in Preferences, and applySwitches turns them, together
 * with the count of open silences, into group volumes after each change.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Engine.Audio;
using Velmora.Foundation.Storage;
using Velmora.Game.Composition;

namespace Velmora.Game.World.Audio;

/// <summary>Plays the music and every sound effect, and keeps the player's two switches.</summary>
public sealed class AudioManager : Node
{
    public const string SOUND_ON_OFF_PREFS_KEY = "AudioSystem.AudioManager.SoundIsOn";
    public const string MUSIC_ON_OFF_PREFS_KEY = "AudioSystem.AudioManager.MusicIsOn";
    public const string SOUND_MIXER_NAME = "sfxVolume";
    public const string MUSIC_MIXER_NAME = "musicVolume";

    private static AudioManager? instance;

    private readonly Dictionary<SoundsType, AudioClip?> sounds = [];
    private ResourceService resourceService = null!;
    private AudioMixer audioMixer = null!;
    /// <summary>
    /// Counts the open SilenceMusic handles, so overlapping ones work: music returns only when the
    /// last is disposed.
    /// </summary>
    private int silences;

    public static AudioManager Instance => instance ?? throw new InvalidOperationException("The scene has no audio.");

    public bool SoundIsOn
    {
        get => Preferences.GetInt(SOUND_ON_OFF_PREFS_KEY, 1) == 1;
        set => store(SOUND_ON_OFF_PREFS_KEY, value);
    }

    public bool MusicIsOn
    {
        get => Preferences.GetInt(MUSIC_ON_OFF_PREFS_KEY, 1) == 1;
        set => store(MUSIC_ON_OFF_PREFS_KEY, value);
    }

    /// <summary>The player of the latest effect.</summary>
    public AudioElement? CurrentAudioElement { get; private set; }

    /// <summary>With the effects switched off it plays all the same, unheard.</summary>
    public SoundController PlaySound(SoundsType sound)
    {
        CurrentAudioElement = Add(new AudioElement(audioMixer, sound));
        var controller = new SoundController(CurrentAudioElement);
        // The element gets its controller before it starts, because its routine marks the
        // controller complete at the end.
        CurrentAudioElement.SetSoundController(controller);
        CurrentAudioElement.PlaySound(sounds[sound]);
        return controller;
    }

    /// <summary>Keeps the music quiet until the result is disposed. The player's stored choice stays.</summary>
    public IDisposable SilenceMusic()
    {
        silences++;
        applySwitches();
        return new Silence(this);
    }

    protected override void OnCreated()
    {
        // A second manager removes itself before it registers the clean-up below, so its end can't
        // clear the first one's instance.
        if (instance is not null)
        {
            Destroy();
            return;
        }

        instance = this;
        applySwitches();
        foreach (var sound in Enum.GetValues<SoundsType>())
        {
            // Clips are found by the enum member's name, so renaming a member changes which sound
            // is loaded. A missing clip is kept as null, which PlaySound accepts.
            sounds[sound] = resourceService.LoadSound(sound.ToString());
        }

        var music = resourceService.LoadMusic("Theme") is { } theme
            ? audioMixer.Play(theme, audioMixer.Group(MUSIC_MIXER_NAME), loop: true)
            : null;
        WhenDestroyed(() =>
        {
            music?.Stop();
            instance = null;
        });
    }

    [Inject]
    private void construct(ResourceService resourceService, AudioMixer audioMixer) =>
        (this.resourceService, this.audioMixer) = (resourceService, audioMixer);

    private void store(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        applySwitches();
    }

    private void applySwitches()
    {
        audioMixer.SetFloat(SOUND_MIXER_NAME, SoundIsOn ? 0 : AudioMixer.SILENT_DECIBELS);
        // Zero decibels leaves the level unchanged. Muting by volume keeps the music running, so
        // it comes back further on and doesn't restart.
        audioMixer.SetFloat(MUSIC_MIXER_NAME, MusicIsOn && silences == 0 ? 0 : AudioMixer.SILENT_DECIBELS);
    }

    private sealed class Silence(AudioManager manager) : IDisposable
    {
        private bool isOver;

        public void Dispose()
        {
            // Disposing twice counts once: with two handles open, disposing one of them twice
            // leaves the count at 1, and the music stays quiet.
            manager.silences -= isOver ? 0 : 1;
            isOver = true;
            manager.applySwitches();
        }
    }
}
