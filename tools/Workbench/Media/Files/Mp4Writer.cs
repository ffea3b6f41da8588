/*
 * Collects frames as JPEG images and assembles them, with optional sound, into an MP4 file in
 * memory. AddFrame is called once for each picture in playing order; Encode then lays out the file
 * type, the media data and the index that points into it. The two track builders describe their
 * own sample format and sizes, and both pass through track for the boxes they share. The small
 * helpers at the end write each number big-endian, as the format demands.
 */
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Velmora.Engine.Audio;

namespace Velmora.Workbench.Media.Files;

/// <summary>Gathers frames into an MP4 file of Motion JPEG, with 16-bit PCM sound.</summary>
internal sealed class Mp4Writer(int width, int height, int framesPerSecond, int quality = 80)
{
    private const int BOX_HEADER = 8;
    private const int MOVIE_TICKS_PER_SECOND = 1000;
    /// <summary>
    /// The number 1 in 16.16 fixed point, used for rates, sizes and resolutions.
    /// </summary>
    private const int ONE = 0x10000;

    /// <summary>
    /// The last entry of the matrix is in 2.30 fixed point, so its 1 is 0x40000000 and not ONE.
    /// </summary>
    private static readonly byte[] identityMatrix = ints(ONE, 0, 0, 0, ONE, 0, 0, 0, 0x40000000);
    private static readonly byte[] fileType = box("ftyp", text("isom"), ints(0), text("isommp42"));

    private readonly List<byte[]> frames = [];

    /// <summary>Adds a frame, which <paramref name="draw"/> paints on black.</summary>
    public void AddFrame(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Black);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        // Copies the bytes into a managed array, which outlives the image disposed at the end of
        // the method.
        frames.Add(jpeg.ToArray());
    }

    /// <param name="sound">At less than 65,536 Hz; null for a silent clip.</param>
    public byte[] Encode(AudioClip? sound)
    {
        var pictures = join([.. frames]);
        var pcm = sound is null ? [] : MemoryMarshal.AsBytes(sound.Samples).ToArray();
        // The first picture follows the file type and the header of the media box: 24 + 8 = 32.
        // Since the index comes last in the file, its own size does not affect this offset.
        var start = fileType.Length + BOX_HEADER;
        var soundTicks = sound is null ? 0 : movieTicks(sound.Frames, sound.SampleRate);
        // The movie lasts as long as its longer track.
        var ticks = Math.Max(movieTicks(frames.Count, framesPerSecond), soundTicks);
        var header = box(
            "mvhd",
            ints(0, 0, 0, MOVIE_TICKS_PER_SECOND, ticks, ONE),
            shorts(0x100, 0, 0, 0, 0, 0),
            identityMatrix,
            ints(0, 0, 0, 0, 0, 0, 3));
        // The PCM data follows the last picture directly, so its offset must match the order of
        // the parts in the media box below.
        var sounds = sound is null ? [] : soundTrack(sound, start + pictures.Length);
        return join(fileType, box("mdat", pictures, pcm), box("moov", header, pictureTrack(start), sounds));
    }

    private byte[] pictureTrack(int offset)
    {
        // The descriptors of the stream (3), its decoder (4: object type 0x6C is JPEG) and its sync layer (6).
        byte[] descriptor = [3, 21, 0, 1, 0, 4, 13, 0x6C, 0x11, .. new byte[11], 6, 1, 2];
        // The lengths in the descriptor are counted by hand: 13 covers the decoder's two values
        // and 11 zeros, and 21 covers 3 + 15 + 3 bytes. Adding a byte means correcting both where
        // they enclose it.
        var entry = box(
            "mp4v",
            ints(0, 1, 0, 0, 0, 0),
            shorts(width, height),
            ints(72 * ONE, 72 * ONE, 0),
            shorts(1),
            new byte[32],
            shorts(24, -1),
            box("esds", ints(0), descriptor));
        // A common size of 0 announces a table with one length for each frame, as JPEG sizes
        // differ.
        var sizes = ints([0, 0, frames.Count, .. frames.Select(frame => frame.Length)]);
        return track(isSound: false, framesPerSecond, frames.Count, entry, sizes, offset);
    }

    private byte[] soundTrack(AudioClip sound, int offset)
    {
        byte[] littleEndian16Bit = [1, 16];
        var entry = box(
            "ipcm",
            ints(0, 1, 0, 0),
            shorts(sound.Channels, 16, 0, 0, sound.SampleRate, 0),
            box("pcmC", ints(0), littleEndian16Bit));
        // Every sound frame has the same size, so that size and the count suffice, without a
        // table.
        var sizes = ints(0, sound.Channels * sizeof(short), sound.Frames);
        return track(isSound: true, sound.SampleRate, sound.Frames, entry, sizes, offset);
    }

    /// <summary>A track whose samples each last one tick and lie in one chunk at <paramref name="offset"/>.</summary>
    private byte[] track(bool isSound, int rate, int count, byte[] entry, byte[] sizes, int offset)
    {
        const int ENABLED_IN_MOVIE = 3;
        const int UNDETERMINED_LANGUAGE = 0x55C4;
        var header = box(
            "tkhd",
            ints(ENABLED_IN_MOVIE, 0, 0, isSound ? 2 : 1, 0, movieTicks(count, rate), 0, 0),
            shorts(0, 0, isSound ? 0x100 : 0, 0),
            identityMatrix,
            isSound ? ints(0, 0) : ints(width * ONE, height * ONE));
        // With the track's time scale set to its rate, one entry giving each sample one tick is
        // enough: picture 45 at 30 per second starts at 1.5 seconds.
        var table = box(
            "stbl",
            box("stsd", ints(0, 1), entry),
            box("stts", ints(0, 1, count, 1)),
            box("stsc", ints(0, 1, 1, count, 1)),
            box("stsz", sizes),
            box("stco", ints(0, 1, offset)));
        var information = box(
            "minf",
            isSound ? box("smhd", ints(0, 0)) : box("vmhd", ints(1, 0, 0)),
            box("dinf", box("dref", ints(0, 1), box("url ", ints(1)))),
            table);
        var media = box(
            "mdia",
            box("mdhd", ints(0, 0, 0, rate, count), shorts(UNDETERMINED_LANGUAGE, 0)),
            box("hdlr", ints(0, 0), text(isSound ? "soun" : "vide"), new byte[13]),
            information);
        return box("trak", header, media);
    }

    /// <summary>
    /// The long parameter keeps the product from overflowing: 3,000,000 frames times 1000 exceeds
    /// an int. The division rounds down, so 100 pictures at 30 per second give 3333.
    /// </summary>
    private static int movieTicks(long count, int rate) => (int)(count * MOVIE_TICKS_PER_SECOND / rate);

    /// <summary>
    /// The leading size counts the header as well, so an empty box has size 8. The type must have
    /// four letters.
    /// </summary>
    private static byte[] box(string type, params byte[][] parts) =>
        join([ints(BOX_HEADER + parts.Sum(part => part.Length)), text(type), .. parts]);

    private static byte[] join(params byte[][] parts) => [.. parts.SelectMany(part => part)];

    private static byte[] text(string letters) => Encoding.ASCII.GetBytes(letters);

    /// <summary>
    /// Splits each value into its upper and lower 16 bits; shorts drops the excess bits. ONE
    /// becomes the bytes 0, 1, 0, 0.
    /// </summary>
    private static byte[] ints(params int[] values) => join([.. values.Select(value => shorts(value >> 16, value))]);

    private static byte[] shorts(params int[] values) =>
        [.. values.SelectMany(value => new[] { (byte)(value >> 8), (byte)value })];
}
