using NVorbis;
using Velmora.Foundation.Hosting;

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
            var count = frames * reader.Channels;
            var samples = new Lazy<short[]>(() => decode(file, count));
            return new AudioClip(samples, frames, reader.Channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            // The decoder has no exception of its own for bad input.
            throw new InvalidDataException("It is not an Ogg Vorbis file.", exception);
        }
    }

    private static short[] decode(byte[] file, int count)
    {
        var samples = new short[count];

        // This runs on a pool thread, where an exception would end the process. What can't be decoded stays silent.
        Log.Guard(() =>
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            var block = new float[8192];
            var done = 0;
            while (reader.ReadSamples(block, 0, Math.Min(block.Length, count - done)) is > 0 and var read)
            {
                foreach (var sample in block.AsSpan(0, read))
                {
                    samples[done++] = (short)(sample * short.MaxValue);
                }
            }
        });
        return samples;
    }
}
