/*
 * Compresses a looping clip to Ogg Vorbis in memory. Samples go to the encoder in blocks,
 * writePackets moves finished packets into the Ogg stream, and writePages moves finished pages
 * into the file. The three header packets must come first, in this order.
 */
using OggVorbisEncoder;
using Velmora.Engine.Audio;

namespace Velmora.Workbench.Media.Files;

internal static class VorbisWriter
{
    private const float QUALITY = 0.5f;
    private const int BLOCK = 1024;

    /// <summary>Encodes a clip whose end leads into its start, keeping its exact length.</summary>
    public static byte[] EncodeLoop(AudioClip clip)
    {
        var info = VorbisInfo.InitVariableBitRate(clip.Channels, clip.SampleRate, QUALITY);
        var ogg = new OggStream(serialNumber: 1);
        using var file = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forcing the pages out here makes the audio start on a page of its own, as Vorbis in Ogg
        // requires.
        writePages(force: true);

        var encoder = ProcessingState.Create(info);

        // The encoder swallows its first block, so that one is a run-up: the end of the loop.
        encoder.WriteData(split(clip, clip.Frames - BLOCK, BLOCK), BLOCK);
        for (var start = 0; start < clip.Frames; start += BLOCK)
        {
            // The last block may be short: 2500 frames go in as 1024, 1024 and 452. The run-up
            // above needs a clip of at least BLOCK frames, or its start would be negative.
            var count = Math.Min(BLOCK, clip.Frames - start);
            encoder.WriteData(split(clip, start, count), count);
            writePackets();
        }

        encoder.WriteEndOfStream();
        writePackets();
        writePages(force: true);
        return file.ToArray();

        void writePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out var packet))
            {
                ogg.PacketIn(packet);
                writePages(force: false);
            }
        }

        void writePages(bool force)
        {
            while (ogg.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }

    /// <summary>
    /// Turns interleaved samples into one array per channel: in stereo, frame 3 of channel 1 is
    /// sample 7.
    /// </summary>
    private static float[][] split(AudioClip clip, int start, int count) =>
    [
        .. Enumerable.Range(0, clip.Channels).Select(channel => Enumerable.Range(start, count)
            .Select(frame => (float)clip.Samples[frame * clip.Channels + channel] / short.MaxValue)
            .ToArray()),
    ];
}
