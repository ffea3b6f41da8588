namespace Velmora.Foundation.Storage;

/// <summary>
/// Reads the game's own files without being held up or swamped by whatever stands in their place: a pipe, which would
/// wait for a writer that never comes, a device or a link to one, which never ends, or anything far larger than a save.
/// </summary>
public static class PlainFile
{
    /// <summary>Far more than any of the game's files holds.</summary>
    public const int MAX_BYTES = 8 << 20;

    private const int CHUNK_BYTES = 1 << 16;

    /// <summary>
    /// The file's bytes, following links; null when there is none. Nothing that reports no length is opened: an empty
    /// file reads as empty, and so do pipes and devices, which report none. A file beyond <see cref="MAX_BYTES"/> fails
    /// as the disk does, so that its reader sets it aside.
    /// </summary>
    /// <exception cref="IOException">The file is too large, or the disk refused.</exception>
    public static byte[]? Read(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is var target)
        {
            info = target as FileInfo;
        }

        if (info is not { Exists: true })
        {
            return null;
        }

        if (info.Length == 0)
        {
            return [];
        }

        if (info.Length > MAX_BYTES)
        {
            throw tooLarge();
        }

        // What reported a length may still grow while it is read.
        using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        using var content = new MemoryStream((int)info.Length);
        var chunk = new byte[Math.Min(info.Length + 1, CHUNK_BYTES)];
        for (var count = stream.Read(chunk); count > 0; count = stream.Read(chunk))
        {
            if (content.Length + count > MAX_BYTES)
            {
                throw tooLarge();
            }

            content.Write(chunk, 0, count);
        }

        return content.ToArray();
    }

    private static IOException tooLarge() => new($"It is larger than any of the game's files, over {MAX_BYTES >> 20} MB.");
}
