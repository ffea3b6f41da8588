using System.Threading;

namespace Velmora.Engine.Audio;

/// <summary>
/// Sums the playing voices for the sound device, which calls <see cref="Mix"/> from its own thread. Without a device
/// nobody does, and the oldest voices simply make way for new ones.
/// </summary>
public sealed class AudioMixer
{
    public const int SAMPLE_RATE = 44_100;
    public const int CHANNELS = 2;

    /// <summary>At this volume and below, a group is not heard at all.</summary>
    public const float SILENT_DECIBELS = -80;

    /// <summary>Beyond this many playing voices, the oldest effect is stopped.</summary>
    public const int MAX_VOICES = 24;

    /// <summary>The same for one clip, so that a crowd of robots is not thirty times as loud as one.</summary>
    public const int MAX_VOICES_OF_A_CLIP = 4;

    private readonly Lock gate = new();
    private readonly Dictionary<string, AudioGroup> groups = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private volatile bool isPaused;

    /// <summary>While it is set, every voice is silent and keeps its place.</summary>
    public bool Paused
    {
        get => isPaused;
        set => isPaused = value;
    }

    /// <summary>The group whose volume is the parameter of this name. It is made on first use, at 0 dB.</summary>
    public AudioGroup Group(string parameter)
    {
        lock (gate)
        {
            return groups.TryGetValue(parameter, out var group) ? group : groups[parameter] = new AudioGroup();
        }
    }

    public void SetFloat(string parameter, float decibels) => Group(parameter).Decibels = decibels;

    /// <summary>The volume of a group, in decibels.</summary>
    public float GetFloat(string parameter) => Group(parameter).Decibels;

    /// <param name="group">Null for a voice at full volume, which no parameter governs.</param>
    public Voice Play(AudioClip clip, AudioGroup? group = null, bool loop = false)
    {
        var voice = new Voice(clip, group, loop);
        lock (gate)
        {
            makeRoom(MAX_VOICES_OF_A_CLIP, clip);
            makeRoom(MAX_VOICES, clip: null);
            dropFinished();
            voices.Add(voice);
        }

        return voice;
    }

    public void StopAll()
    {
        lock (gate)
        {
            voices.ForEach(static voice => voice.Stop());
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next stretch of interleaved stereo.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output, isPaused);
            }

            dropFinished();
            limiter.Apply(output);
        }
    }

    private void dropFinished()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].HasFadedOut)
            {
                voices.RemoveAt(i);
            }
        }
    }

    /// <summary>Stops the oldest effect when the voices of a clip, or of all clips, are at their limit.</summary>
    private void makeRoom(int limit, AudioClip? clip)
    {
        var count = 0;
        Voice? oldestEffect = null;
        foreach (var voice in voices)
        {
            if (voice.IsPlaying && (clip is null || voice.Clip == clip))
            {
                count++;

                // Music and the sound of a video would be missed; an effect would not.
                oldestEffect ??= voice is { Loop: false, Group: not null } ? voice : null;
            }
        }

        if (count >= limit)
        {
            oldestEffect?.Stop();
        }
    }
}
