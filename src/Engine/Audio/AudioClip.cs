using System.Collections.Concurrent;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Engine.Audio;

/// <summary>A recording in 16-bit mono or stereo. It never changes, so any number of voices can share it.</summary>
public sealed class AudioClip
{
    private static readonly ConcurrentDictionary<string, AudioClip> byFile = new();

    private readonly Lazy<short[]> samples;

    /// <param name="samples">Interleaved by channel. The clip keeps the array.</param>
    public AudioClip(short[] samples, int channels, int sampleRate)
        : this(new Lazy<short[]>(samples), samples.Length / Math.Max(channels, 1), channels, sampleRate)
    {
    }

    internal AudioClip(Lazy<short[]> samples, int frames, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate is < 4_000 or > 192_000)
        {
            throw new InvalidDataException($"Sound of {channels} channels at {sampleRate} Hz is not supported.");
        }

        this.samples = samples;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved by channel. The first read of a compressed clip waits for it to be decoded.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    /// <summary>Set for a compressed clip, which is played without <see cref="Samples"/>.</summary>
    internal Func<VorbisStream>? OpenStream { get; init; }

    /// <summary>The WAV or Ogg Vorbis resource; null when it is missing or, with a logged error, unreadable.</summary>
    public static AudioClip? Load(string resourcePath)
    {
        if (Resources.Find(resourcePath, ".wav", ".ogg") is not { } file)
        {
            return null;
        }

        try
        {
            return byFile.GetOrAdd(file, read);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound {resourcePath} can't be read: {error.Message}");
            return null;
        }
    }

    private static AudioClip read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        return Path.GetExtension(file) == ".ogg" ? VorbisFile.Open(bytes) : WavFile.Read(bytes);
    }
}
