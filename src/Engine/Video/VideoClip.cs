using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;
using Velmora.Engine.Audio;

namespace Velmora.Engine.Video;

/// <summary>An MP4 file of Motion JPEG with 16-bit PCM sound, held in memory and decoded a frame at a time.</summary>
public sealed class VideoClip : IDisposable
{
    private const int MAX_FILE_SIZE = 256 << 20;
    private const int MAX_SIDE = 4096;
    private const int MAX_FRAMES = 100_000;
    private const int MAX_SECONDS = 3600;

    private readonly ReadOnlyMemory<byte>[] frames;
    private readonly double[] endTimes;
    private SKImage? image;
    private int imageIndex;

    /// <exception cref="VideoException">The file can't be played.</exception>
    public VideoClip(ReadOnlyMemory<byte> mp4)
    {
        var file = new Box("file", mp4);
        var pictures = Mp4Track.Find(file, "vide") ?? throw new VideoException("The clip has no picture.");
        require(Codecs.IsMotionJpeg(pictures.Format), "The clip's picture is not Motion JPEG.");

        (Width, Height) = (pictures.Format.UInt16(24), pictures.Format.UInt16(26));
        require(Width is > 0 and <= MAX_SIDE && Height is > 0 and <= MAX_SIDE, "The clip's size is not supported.");
        require(pictures.SampleCount is > 0 and <= MAX_FRAMES, "The clip has no frames, or too many.");

        frames = [.. pictures.Samples()];
        endTimes = pictures.EndTimes();
        require(Duration is > 0 and <= MAX_SECONDS, "The clip is empty or too long.");
        Sound = Mp4Track.Find(file, "soun") is { } sound ? readSound(sound) : null;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>In seconds.</summary>
    public double Duration => endTimes[^1];

    /// <summary>Null for a silent clip.</summary>
    public AudioClip? Sound { get; }

    /// <exception cref="VideoException">The file is missing or can't be played.</exception>
    public static VideoClip Open(string file)
    {
        try
        {
            require(new FileInfo(file).Length <= MAX_FILE_SIZE, "The clip is too large.");
            return new VideoClip(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new VideoException($"The clip can't be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// The picture at a time: the first before the start, the last after the end. The clip owns it, and it is good
    /// until another frame is asked for.
    /// </summary>
    /// <exception cref="VideoException">That frame is damaged.</exception>
    public SKImage FrameAt(double seconds)
    {
        var found = Array.BinarySearch(endTimes, seconds);
        var index = Math.Min(found >= 0 ? found + 1 : ~found, frames.Length - 1);
        if (image is null || index != imageIndex)
        {
            var next = decode(frames[index].Span);
            image?.Dispose();
            (image, imageIndex) = (next, index);
        }

        return image;
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    private SKImage decode(ReadOnlySpan<byte> jpeg)
    {
        const string DAMAGED = "A frame of the clip is damaged.";
        using var data = SKData.CreateCopy(jpeg);
        using var codec = SKCodec.Create(data);
        require(codec?.EncodedFormat == SKEncodedImageFormat.Jpeg, DAMAGED);
        require(codec.Info.Size == new SKSizeI(Width, Height), DAMAGED);

        using var bitmap = new SKBitmap(Width, Height, isOpaque: true);
        require(codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success, DAMAGED);

        // An image shares the pixels of an immutable bitmap instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static AudioClip readSound(Mp4Track track)
    {
        require(Codecs.IsPcm(track.Format), "The clip's sound is not 16-bit PCM.");
        var pcm = new ArrayBufferWriter<byte>();
        foreach (var sample in track.Samples())
        {
            pcm.Write(sample.Span);
        }

        try
        {
            var samples = MemoryMarshal.Cast<byte, short>(pcm.WrittenSpan).ToArray();
            return new AudioClip(samples, channels: track.Format.UInt16(16), sampleRate: track.Format.UInt16(24));
        }
        catch (InvalidDataException error)
        {
            throw new VideoException(error.Message, error);
        }
    }

    private static void require([DoesNotReturnIf(false)] bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new VideoException(otherwise);
        }
    }
}
