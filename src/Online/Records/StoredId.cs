using System.Security.Cryptography;
using System.Text;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Online.Records;

/// <summary>Unguessable ids that are made once and kept, with a copy, where only their owner can read them.</summary>
public static class StoredId
{
    public const string FOLDER = "device";

    private const int LENGTH = 32;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>A fresh id. It does not come from the run's seed, which anybody could replay.</summary>
    public static string Generate() => RandomNumberGenerator.GetHexString(LENGTH, lowercase: true);

    /// <summary>
    /// The id kept under <paramref name="name"/>, or null when the disk can neither give nor keep one.
    /// </summary>
    public static string? LoadOrCreate(string name)
    {
        var folder = Path.Combine(Ambient.Current.DataFolder, FOLDER);
        var path = Path.Combine(folder, name);
        try
        {
            var (stored, copy) = (load(path), load(path + AtomicFile.BACKUP_SUFFIX));
            var id = stored ?? copy ?? Generate();
            if (stored != id)
            {
                keep(id, folder, path);
            }

            if (copy != id)
            {
                keep(id, folder, path + AtomicFile.BACKUP_SUFFIX);
            }

            return id;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Could not keep {FOLDER}/{name}: {exception.Message}");
            return null;
        }
    }

    private static string? load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var id = Encoding.UTF8.GetString(PlainFile.Read(path) ?? []).Trim();
        if (id.Length == LENGTH && id.All(char.IsAsciiHexDigit))
        {
            return id;
        }

        DamagedFiles.SetAside(path, "It holds no id.");
        return null;
    }

    private static void keep(string id, string folder, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            AtomicFile.Write(path, id);
            return;
        }

        // The folder is shut first, so that the id is not exposed while it is being written.
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, OWNER_ONLY | UnixFileMode.UserExecute);
        AtomicFile.Write(path, id);
        File.SetUnixFileMode(path, OWNER_ONLY);
    }
}
