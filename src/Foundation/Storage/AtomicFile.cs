using System.Text;

namespace Velmora.Foundation.Storage;

/// <summary>
/// Replaces files so that a reader, even after a crash, finds the old content or the new and never a mix.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of a file that is still being written.</summary>
    public const string PENDING_SUFFIX = ".tmp";

    /// <summary>Added to a file's name for its last good copy.</summary>
    public const string BACKUP_SUFFIX = ".bak";

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)"/>
    public static void Write(string path, string text, string? backupPath = null) =>
        Write(path, Encoding.UTF8.GetBytes(text), backupPath);

    /// <summary>
    /// Writes beside the file, flushes to the disk and moves into place. A failure leaves the old file whole.
    /// </summary>
    /// <param name="backupPath">Where the replaced file is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        Prepare(path, bytes);
        try
        {
            MoveIntoPlace(path, backupPath);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            File.Delete(path + PENDING_SUFFIX);
            throw;
        }
    }

    /// <summary>
    /// The first half of <see cref="Write(string, ReadOnlySpan{byte}, string?)"/>: the content waits beside the file,
    /// on the disk, for <see cref="MoveIntoPlace"/>. A failure leaves nothing beside it.
    /// </summary>
    public static void Prepare(string path, ReadOnlySpan<byte> bytes)
    {
        var pending = path + PENDING_SUFFIX;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Whatever stands there is an older attempt of this very write; a link is removed, never written through, and a
        // folder, which would refuse every attempt, is kept out of the way.
        if (Directory.Exists(pending) && !File.Exists(pending))
        {
            DamagedFiles.SetAside(pending, "A folder stood where the file is written first.");
        }

        File.Delete(pending);
        try
        {
            using var stream = new FileStream(pending, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (IsFileError(exception) && File.Exists(pending))
        {
            File.Delete(pending);
            throw;
        }
    }

    /// <summary>The second half: the prepared content replaces the file. Without one, nothing happens.</summary>
    /// <param name="backupPath">Where the replaced file is kept, if anywhere.</param>
    public static void MoveIntoPlace(string path, string? backupPath = null)
    {
        var pending = path + PENDING_SUFFIX;
        if (!File.Exists(pending))
        {
            return;
        }

        DamagedFiles.ClearTheWay(path);
        DamagedFiles.ClearTheWay(backupPath);
        foreach (var place in new[] { path, backupPath })
        {
            // A folder where the file goes would refuse every save; it is kept, but out of the way.
            if (place is not null && Directory.Exists(place))
            {
                DamagedFiles.SetAside(place, "A folder stood in its place.");
            }
        }

        if (backupPath is not null && File.Exists(path))
        {
            File.Replace(pending, path, backupPath);
        }
        else
        {
            File.Move(pending, path, overwrite: true);
        }
    }

    /// <summary>Whether the disk, rather than the program, is to blame.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
