namespace Velmora.Engine.Video;

/// <summary>The tables that say where a track's samples lie in the file and when each is due.</summary>
internal sealed class Mp4Track
{
    // A table begins with a version and the number of its rows.
    private const int ROW_COUNT = 4;
    private const int ROWS = 8;

    private readonly Box file;
    private readonly Box media;
    private readonly Box tables;
    private readonly Box sizes;

    private Mp4Track(Box file, Box media)
    {
        this.file = file;
        this.media = media;
        tables = media["minf"]["stbl"];
        sizes = tables["stsz"];
        Format = tables["stsd"].Children(ROWS).FirstOrDefault() ?? throw damaged();
        SampleCount = (int)Math.Min(sizes.UInt32(8), int.MaxValue);
    }

    /// <summary>The description of the codec, whose type names it.</summary>
    public Box Format { get; }

    /// <summary>As the file claims it: check it before allocating by it.</summary>
    public int SampleCount { get; }

    /// <summary>The first track of a kind ("vide" or "soun"), or null.</summary>
    public static Mp4Track? Find(Box file, string kind) => file["moov"].Children()
        .Where(box => box.Type == "trak" && box["mdia"]["hdlr"].Text(8) == kind)
        .Select(track => new Mp4Track(file, track["mdia"]))
        .FirstOrDefault();

    /// <summary>The bytes of each sample, in order. Together they are never longer than the file.</summary>
    public IEnumerable<ReadOnlyMemory<byte>> Samples()
    {
        var commonSize = sizes.UInt32(4);
        var (sample, total) = (0, 0L);
        foreach (var (start, count) in chunks())
        {
            for (var (i, offset) = (0L, start); i < count && sample < SampleCount; i++, sample++)
            {
                var size = commonSize > 0 ? commonSize : sizes.UInt32(12 + 4L * sample);
                total += size;
                yield return total <= file.Length ? file.Slice(offset, size) : throw damaged();
                offset += size;
            }
        }

        if (sample < SampleCount)
        {
            throw damaged();
        }
    }

    /// <summary>The second at which each sample ends.</summary>
    public double[] EndTimes()
    {
        var header = media["mdhd"];
        var ticksPerSecond = header.UInt32(header.Byte(0) == 1 ? 20 : 12);
        var runs = tables["stts"];
        var ends = new double[SampleCount];
        var (sample, ticks) = (0, 0L);
        for (long row = ROWS; sample < SampleCount; row += 8)
        {
            for (var left = runs.UInt32(row); left > 0 && sample < SampleCount; left--)
            {
                ticks += runs.UInt32(row + 4);
                ends[sample++] = (double)ticks / ticksPerSecond;
            }
        }

        return ticksPerSecond > 0 ? ends : throw damaged();
    }

    private IEnumerable<(long Start, long SampleCount)> chunks()
    {
        const int RUN_SIZE = 12;
        var offsets = tables.Find("co64") ?? tables["stco"];
        var runs = tables["stsc"];
        var run = 0L;
        for (var chunk = 0L; chunk < offsets.UInt32(ROW_COUNT); chunk++)
        {
            // A run names its first chunk, counting from one.
            if (run + 1 < runs.UInt32(ROW_COUNT) && runs.UInt32(ROWS + (run + 1) * RUN_SIZE) == chunk + 1)
            {
                run++;
            }

            var start = offsets.Type == "co64" ? offsets.Int64(ROWS + 8 * chunk) : offsets.UInt32(ROWS + 4 * chunk);
            yield return (start, runs.UInt32(ROWS + run * RUN_SIZE + 4));
        }
    }

    private static VideoException damaged() => new("The clip's sample tables are damaged.");
}
