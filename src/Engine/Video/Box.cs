using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Velmora.Engine.Video;

/// <summary>One box of an MP4 file. Reading outside it throws <see cref="VideoException"/>.</summary>
internal sealed class Box(string type, ReadOnlyMemory<byte> body)
{
    private const int HEADER = 8;

    public string Type => type;

    public int Length => body.Length;

    /// <summary>The first child of this type, which must exist.</summary>
    public Box this[string childType] =>
        Find(childType) ?? throw new VideoException($"The clip has no '{childType}' box.");

    /// <param name="start">How many bytes of the box's own fields come before its children.</param>
    public Box? Find(string childType, int start = 0) => Children(start).FirstOrDefault(box => box.Type == childType);

    /// <inheritdoc cref="Find"/>
    public IEnumerable<Box> Children(long start = 0)
    {
        while (start < Length)
        {
            var (header, size) = UInt32(start) switch
            {
                0 => (HEADER, Length - start),
                1 => (HEADER + sizeof(long), Int64(start + HEADER)),
                var plain => (HEADER, plain),
            };
            yield return new Box(Text(start + 4), Slice(start + header, size - header));
            start += size;
        }
    }

    public ReadOnlyMemory<byte> Slice(long start, long length) =>
        start >= 0 && length >= 0 && length <= Length - start
            ? body.Slice((int)start, (int)length)
            : throw new VideoException("The clip is cut off or damaged.");

    public int Byte(long at) => Slice(at, 1).Span[0];

    public int UInt16(long at) => ReadUInt16BigEndian(Slice(at, 2).Span);

    public long UInt32(long at) => ReadUInt32BigEndian(Slice(at, 4).Span);

    public long Int64(long at) => ReadInt64BigEndian(Slice(at, 8).Span);

    /// <summary>A code of four letters.</summary>
    public string Text(long at) => Encoding.ASCII.GetString(Slice(at, 4).Span);
}
