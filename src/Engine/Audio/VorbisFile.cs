using NVorbis;

namespace Velmora.Engine.Audio;

/// <summary>Reads Ogg Vorbis files: the length at once, the samples when they are first wanted.</summary>
internal static class VorbisFile
{
    private const int MAX_FRAMES = 10 * 60 * AudioMixer.SAMPLE_RATE;

    /// <exception cref="InvalidDataException">The file is damaged or in another encoding.</exception>
    public static AudioClip Open(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            var frames = (int)Math.Clamp(reader.TotalSamples, 0, MAX_FRAMES);
            var channels = reader.Channels;
            var samples = new Lazy<short[]>(() => decode(stream(), frames, channels));
            return new AudioClip(samples, frames, channels, reader.SampleRate) { OpenStream = stream };

            VorbisStream stream() => new(file, channels);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            // The decoder has no exception of its own for bad input.
            throw new InvalidDataException("It is not an Ogg Vorbis file.", exception);
        }
    }

    private static short[] decode(VorbisStream stream, int frames, int channels)
    {
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var (frame, channel) = Math.DivRem(i, channels);
            samples[i] = (short)(stream.Read(frame, frame, channel).From * short.MaxValue);
        }

        return samples;
    }
}
