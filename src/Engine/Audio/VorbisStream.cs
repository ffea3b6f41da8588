using NVorbis;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Audio;

/// <summary>
/// Decodes an Ogg Vorbis file as it is played, which spares the memory of the whole: ten megabytes a minute. What
/// can't be decoded is silent.
/// </summary>
internal sealed class VorbisStream(byte[] file, int channels)
{
    private const int BLOCK_FRAMES = 1024;

    /// <summary>The frames from <see cref="start"/> on. Its last is the first of the next block.</summary>
    private readonly float[] block = new float[(BLOCK_FRAMES + 1) * channels];

    private readonly float[] opening = new float[channels];
    private VorbisReader? reader;
    private int start = int.MaxValue;
    private bool isBroken;

    /// <summary>
    /// The sample at a frame and the one at <paramref name="next"/>, which is that frame, the one after it or the
    /// first of all. Going back means decoding from the beginning.
    /// </summary>
    public (float From, float To) Read(int frame, int next, int channel)
    {
        while (frame < start || frame >= start + BLOCK_FRAMES)
        {
            advance(rewinds: frame < start);
        }

        return (at(frame), next < frame ? opening[channel] : at(next));

        float at(int index) => block[((index - start) * channels) + channel];
    }

    private void advance(bool rewinds)
    {
        start = rewinds ? 0 : start + BLOCK_FRAMES;
        block.AsSpan(BLOCK_FRAMES * channels).CopyTo(block);
        var fresh = block.AsSpan(rewinds ? 0 : channels);
        fresh.Clear();
        try
        {
            if (!isBroken)
            {
                decode(fresh, rewinds);
            }
        }
        catch (Exception exception)
        {
            // The decoder has no exception of its own for bad input.
            isBroken = true;
            Log.Error($"The music can't be decoded: {exception.Message}");
        }

        if (rewinds)
        {
            block.AsSpan(0, channels).CopyTo(opening);
        }
    }

    private void decode(Span<float> samples, bool rewinds)
    {
        if (reader is null || rewinds)
        {
            reader?.Dispose();
            reader = new VorbisReader(new MemoryStream(file));
        }

        while (samples.Length > 0 && reader.ReadSamples(samples) is > 0 and var read)
        {
            samples = samples[read..];
        }
    }
}
