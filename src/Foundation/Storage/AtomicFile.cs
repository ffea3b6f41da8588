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
        DamagedFiles.ClearTheWay(path);
        DamagedFiles.ClearTheWay(backupPath);
        var pending = path + PENDING_SUFFIX;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var stream = new FileStream(pending, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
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
        catch (Exception exception) when (IsFileError(exception) && File.Exists(pending))
        {
            File.Delete(pending);
            throw;
        }
    }

    /// <summary>Whether the disk, rather than the program, is to blame.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
