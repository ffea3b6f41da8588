using Microsoft.Win32.SafeHandles;
using Velmora.Foundation.Storage;

namespace Velmora.Desktop.Launch;

/// <summary>
/// The sole right to a writable data folder, so that two copies never overwrite each other's saves. The system lifts
/// the lock when the process ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const int HELD_ON_LINUX = 11;
    private const int HELD_ON_MACOS = 35;
    private const int HELD_ON_WINDOWS = unchecked((int)0x80070020);

    private readonly SafeFileHandle? handle;

    /// <exception cref="HostException">The folder is unwritable or another copy holds it.</exception>
    public DataFolderLock(string dataFolder)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "lock")).FullName;
            handle = open(Path.Combine(folder, "velmora.lock"), FileOptions.None);

            // The lock of an earlier run can be writable while the folder that the saves go to is not.
            open(Path.Combine(dataFolder, "probe" + AtomicFile.PENDING_SUFFIX), FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException exception) when (exception.HResult is HELD_ON_LINUX or HELD_ON_MACOS or HELD_ON_WINDOWS)
        {
            Dispose();
            throw new HostException($"another copy is already running on {dataFolder}.");
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Dispose();
            throw new HostException(fileInTheWay(dataFolder) switch
            {
                null => $"cannot write to the data folder {dataFolder}: {exception.Message}",
                var file when file == Path.TrimEndingDirectorySeparator(dataFolder) =>
                    $"the data folder {dataFolder} is a file, not a folder.",
                var file => $"cannot make the data folder {dataFolder}, as {file} is a file, not a folder.",
            });
        }
    }

    public void Dispose() => handle?.Dispose();

    /// <summary>The folder itself, or the nearest of the folders it is in, when that is a file.</summary>
    private static string? fileInTheWay(string folder)
    {
        for (var path = Path.TrimEndingDirectorySeparator(folder); !Directory.Exists(path);)
        {
            if (File.Exists(path))
            {
                return path;
            }

            if (Path.GetDirectoryName(path) is not { } parent)
            {
                return null;
            }

            path = parent;
        }

        return null;
    }

    private static SafeFileHandle open(string path, FileOptions options) =>
        File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, options);
}
