/*
 * Turns the bytes of a WAV file into an AudioClip by checking the header, then searching the
 * chunks for the format and again for the samples. Each search starts afresh behind the file
 * header, so the two may come in either order with others between them. Whatever doesn't fit ends
 * in an InvalidDataException.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Velmora.Engine.Audio;

/// <summary>Reads WAV files of 16-bit PCM.</summary>
internal static class WavFile
{
    private const int FILE_HEADER = 12;
    private const int CHUNK_HEADER = 8;
    private const int PCM = 1;

    /// <exception cref="InvalidDataException">The file is damaged or in another encoding.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < FILE_HEADER || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("It is not a WAV file.");
        }

        var format = chunk(file, "fmt "u8);
        // The length is tested first, so the reads at offsets 0, 2, 4 and 14 stay inside the
        // chunk.
        if (format.Length < 16 || ReadUInt16LittleEndian(format) != PCM || ReadUInt16LittleEndian(format[14..]) != 16)
        {
            throw new InvalidDataException("It is not 16-bit PCM.");
        }

        return new AudioClip(
            MemoryMarshal.Cast<byte, short>(chunk(file, "data"u8)).ToArray(),
            channels: ReadUInt16LittleEndian(format[2..]),
            sampleRate: ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[FILE_HEADER..];
        while (rest.Length >= CHUNK_HEADER)
        {
            var size = ReadInt32LittleEndian(rest[4..]);
            // Subtracting on the right avoids the overflow that adding the header to a huge size
            // could cause.
            if (size < 0 || size > rest.Length - CHUNK_HEADER)
            {
                break;
            }

            if (rest.StartsWith(name))
            {
                return rest.Slice(CHUNK_HEADER, size);
            }

            // A chunk of odd size is followed by a padding byte.
            rest = rest[Math.Min(CHUNK_HEADER + size + (size & 1), rest.Length)..];
        }

        // A chunk that is absent ends up here too.
        throw new InvalidDataException("It is cut off.");
    }
}
