namespace Velmora.Engine.Audio;

/// <summary>One playing of a clip. Stops, pauses and volume changes glide over a few milliseconds.</summary>
public sealed class Voice
{
    private const float GLIDE_PER_FRAME = 1 / (0.015f * AudioMixer.SAMPLE_RATE);
    private const float FULL_SCALE = -short.MinValue;

    private readonly VorbisStream? stream;
    private volatile bool isStopped;
    private volatile bool isPaused;
    private double position;
    private float gain;

    internal Voice(AudioClip clip, AudioGroup? group, bool loop)
    {
        Clip = clip;
        Group = group;
        Loop = loop;
        stream = clip.OpenStream?.Invoke();
        isStopped = clip.Frames == 0;
    }

    public AudioClip Clip { get; }

    public AudioGroup? Group { get; }

    public bool Loop { get; }

    /// <summary>
    /// False once it is stopped or mixed to its end. Without a sound device nothing is mixed, so time a sound by
    /// <see cref="AudioClip.Length"/> and not by this.
    /// </summary>
    public bool IsPlaying => !isStopped;

    /// <summary>A paused voice keeps its place.</summary>
    public bool Paused
    {
        get => isPaused;
        set => isPaused = value;
    }

    internal bool HasFadedOut => isStopped && gain == 0;

    public void Stop() => isStopped = true;

    /// <summary>Adds the next stretch of the clip to interleaved stereo.</summary>
    internal void AddTo(Span<float> output, bool isMixerPaused)
    {
        var isHalted = isStopped || isPaused || isMixerPaused;
        var target = isHalted ? 0 : Group?.Gain ?? 1;
        if (position == 0)
        {
            // A clip brings its own attack, which a glide would blunt.
            gain = target;
        }

        var samples = stream is null ? Clip.Samples : [];
        var (frames, channels) = (Clip.Frames, Clip.Channels);
        var step = (double)Clip.SampleRate / AudioMixer.SAMPLE_RATE;
        for (var i = 0; i + 1 < output.Length && !(isHalted && gain == 0); i += 2)
        {
            gain = gain < target ? Math.Min(gain + GLIDE_PER_FRAME, target) : Math.Max(gain - GLIDE_PER_FRAME, target);

            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
            var between = (float)(position - frame);
            for (var side = 0; side < 2; side++)
            {
                var channel = Math.Min(side, channels - 1);
                var (from, to) = stream?.Read(frame, next, channel) ?? (
                    samples[frame * channels + channel] / FULL_SCALE, samples[next * channels + channel] / FULL_SCALE);
                output[i + side] += float.Lerp(from, to, between) * gain;
            }

            position += step;
            if (position >= frames)
            {
                position %= frames;
                if (!Loop)
                {
                    (isStopped, gain) = (true, 0);
                    return;
                }
            }
        }
    }
}
