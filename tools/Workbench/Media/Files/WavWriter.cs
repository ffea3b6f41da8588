/*
 * Writes a clip as an uncompressed 16-bit WAV file in memory: a fixed 44-byte header, then the
 * samples as they are.
 */
using System.Runtime.InteropServices;
using Velmora.Engine.Audio;

namespace Velmora.Workbench.Media.Files;

internal static class WavWriter
{
    private const short PCM = 1;
    private const int FORMAT_SIZE = 16;
    /// <summary>
    /// The RIFF size leaves out its own first 8 bytes: 4 for the WAVE mark, 8 + 16 for the format
    /// chunk and 8 for the data chunk's header make 36.
    /// </summary>
    private const int HEADERS_SIZE = 36;

    public static byte[] Encode(AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples);
        var frameSize = clip.Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HEADERS_SIZE + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FORMAT_SIZE);
        writer.Write(PCM);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
