using System.Text;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>The text files of the player's data folder, and the resources that ship with the game.</summary>
public sealed class ResourceService(IResourceLibrary library)
{
    /// <summary>Lists the files of a write that is under way, for the next start to finish if this one can't.</summary>
    public const string BATCH_FILE = "saving.txt";

    private readonly FileQueue queue = new(Path.Combine(Ambient.Current.DataFolder, BATCH_FILE));
    private int batchDepth;
    private bool isBatchDue;

    /// <summary>Whether some file could not be written, and waits in memory for <see cref="RetryFailedWrites"/>.</summary>
    public bool HasFailedWrites => queue.IsFailing;

    public string GetLocalStoragePath(string fileName) => Path.Combine(Ambient.Current.DataFolder, fileName);

    public bool FileExistsInLocalStorage(string fileName) => File.Exists(GetLocalStoragePath(fileName));

    /// <summary>
    /// Replaces the file, keeping the old one as its backup, together with every file handed in before it. A failure
    /// is logged, leaves the old files whole, and is tried again with the next write.
    /// </summary>
    /// <returns>Whether it landed; also within a batch, where it has only been handed in.</returns>
    public bool WriteStringToLocalStorageFile(string text, string fileName) =>
        WriteToLocalStorageFile(Encoding.UTF8.GetBytes(text), fileName);

    /// <inheritdoc cref="WriteStringToLocalStorageFile"/>
    public bool WriteToLocalStorageFile(byte[] content, string fileName)
    {
        queue.Put(GetLocalStoragePath(fileName), content);
        if (batchDepth > 0)
        {
            isBatchDue = true;
            return true;
        }

        return queue.WriteNow();
    }

    /// <summary>Like <see cref="WriteToLocalStorageFile"/>, but on another thread, keeping the frame free.</summary>
    /// <param name="content">Is not to be changed afterwards.</param>
    public void WriteToLocalStorageFileSoon(byte[] content, string fileName)
    {
        queue.Put(GetLocalStoragePath(fileName), content);
        if (batchDepth == 0)
        {
            queue.WriteSoon();
        }
    }

    /// <summary>
    /// Holds the writes handed in until it is disposed, and then writes them as one: a crash leaves all of them or
    /// none. Within it, the writes that were to land at once are made on the calling thread, the others on another.
    /// </summary>
    public IDisposable BatchWrites()
    {
        batchDepth++;
        return new Batch(this);
    }

    /// <summary>Has whatever could not be written written once more, on another thread.</summary>
    public void RetryFailedWrites() => queue.WriteSoon();

    /// <summary>The file's text; empty, with a line in the log, when there is no such file.</summary>
    public string LoadStringFromLocalStorageFile(string fileName)
    {
        if (FileExistsInLocalStorage(fileName))
        {
            return File.ReadAllText(GetLocalStoragePath(fileName));
        }

        Log.Info($"<ResourceService> No File In Local Storage With Name {fileName}");
        return "";
    }

    /// <summary>Deletes the files directly in the data folder whose names are picked, sparing its subfolders.</summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> DeleteLocalStorageFiles(Predicate<string> isPicked)
    {
        queue.Forget(path => isPicked(Path.GetFileName(path)));
        var folder = Ambient.Current.DataFolder;
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        return Array.FindAll(
            paths,
            path => isPicked(Path.GetFileName(path)) && tryOnDisk($"Delete {path}", () => File.Delete(path)));
    }

    /// <inheritdoc cref="IResourceLibrary.Load{T}"/>
    public T? LoadFromResources<T>(string path)
        where T : class => library.Load<T>(path);

    private static bool tryOnDisk(string what, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"<ResourceService> Could Not {what}: {exception.Message}");
            return false;
        }
    }

    private sealed class Batch(ResourceService resources) : IDisposable
    {
        private bool isDisposed;

        public void Dispose()
        {
            if (isDisposed || --resources.batchDepth > 0)
            {
                isDisposed = true;
                return;
            }

            isDisposed = true;
            if (resources.isBatchDue)
            {
                resources.isBatchDue = false;
                resources.queue.WriteNow();
            }
            else
            {
                resources.queue.WriteSoon();
            }
        }
    }
}
