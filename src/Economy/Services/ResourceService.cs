using System.Threading;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>The text files of the player's data folder, and the resources that ship with the game.</summary>
public sealed class ResourceService(IResourceLibrary library)
{
    /// <summary>The last text of each file whose writing failed, and why it failed.</summary>
    private readonly Dictionary<string, (string Text, string Reason)> unwritten = [];
    private readonly Lock gate = new();

    /// <summary>Whether some file could not be written, and waits for <see cref="RetryFailedWrites"/>.</summary>
    public bool HasFailedWrites
    {
        get
        {
            lock (gate)
            {
                return unwritten.Count > 0;
            }
        }
    }

    public string GetLocalStoragePath(string fileName) => Path.Combine(Ambient.Current.DataFolder, fileName);

    public bool FileExistsInLocalStorage(string fileName) => File.Exists(GetLocalStoragePath(fileName));

    /// <summary>
    /// Replaces the file, keeping the old one as its backup. A failure changes nothing: the text is kept for
    /// <see cref="RetryFailedWrites"/>, and the reason is logged when it is new.
    /// </summary>
    public void WriteStringToLocalStorageFile(string text, string fileName)
    {
        var path = GetLocalStoragePath(fileName);
        try
        {
            AtomicFile.Write(path, text, path + AtomicFile.BACKUP_SUFFIX);
            bool wasUnwritten;
            lock (gate)
            {
                wasUnwritten = unwritten.Remove(fileName);
            }

            if (wasUnwritten)
            {
                Log.Info($"<ResourceService> {fileName} is written again.");
            }
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            bool isNews;
            lock (gate)
            {
                isNews = !unwritten.TryGetValue(fileName, out var before) || before.Reason != exception.Message;
                unwritten[fileName] = (text, exception.Message);
            }

            if (isNews)
            {
                Log.Error($"<ResourceService> Could Not Write {fileName}: {exception.Message}");
            }
        }
    }

    /// <summary>Writes once more the latest text of every file whose writing failed.</summary>
    public void RetryFailedWrites()
    {
        List<KeyValuePair<string, (string Text, string Reason)>> waiting;
        lock (gate)
        {
            waiting = [.. unwritten];
        }

        foreach (var (fileName, (text, _)) in waiting)
        {
            WriteStringToLocalStorageFile(text, fileName);
        }
    }

    /// <summary>The file's text; empty, with a warning, when there is no such file.</summary>
    public string LoadStringFromLocalStorageFile(string fileName)
    {
        if (FileExistsInLocalStorage(fileName))
        {
            return File.ReadAllText(GetLocalStoragePath(fileName));
        }

        Log.Warning($"<ResourceService> No File In Local Storage With Name {fileName}");
        return "";
    }

    /// <summary>Deletes the files directly in the data folder whose names are picked, sparing its subfolders.</summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> DeleteLocalStorageFiles(Predicate<string> isPicked)
    {
        lock (gate)
        {
            foreach (var fileName in unwritten.Keys.Where(name => isPicked(name)).ToList())
            {
                unwritten.Remove(fileName);
            }
        }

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
}
