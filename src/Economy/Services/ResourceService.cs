using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>The text files of the player's data folder, and the resources that ship with the game.</summary>
public sealed class ResourceService(IResourceLibrary library)
{
    private static FileQueue Files => Ambient.Current.Files;

    /// <summary>Whether some file could not be written, and waits in memory for <see cref="RetryFailedWrites"/>.</summary>
    public bool HasFailedWrites => Files.IsFailing;

    public string GetLocalStoragePath(string fileName) => Path.Combine(Ambient.Current.DataFolder, fileName);

    /// <summary>Whether the file is there, once a save that a crash left under way has been finished.</summary>
    public bool FileExistsInLocalStorage(string fileName)
    {
        // Reaching the queue makes it, and its making finishes that save before any of its files is read.
        _ = Files;
        return File.Exists(GetLocalStoragePath(fileName));
    }

    /// <summary>
    /// Replaces one of the game's own files now, keeping the old one as its backup, together with every file handed in
    /// before it or within the same <see cref="BatchWrites"/>. A failure is logged, leaves the old files whole, and is
    /// tried again with the next write.
    /// </summary>
    /// <param name="content">Is not to be changed afterwards.</param>
    public void WriteToLocalStorageFile(byte[] content, string fileName) => Files.Submit([(fileName, content)], now: true);

    /// <summary>Like <see cref="WriteToLocalStorageFile"/>, but on another thread, keeping the frame free.</summary>
    /// <param name="content">Is not to be changed afterwards.</param>
    public void WriteToLocalStorageFileSoon(byte[] content, string fileName) =>
        Files.Submit([(fileName, content)], now: false);

    /// <summary>
    /// Holds the writes handed in, the preferences' too, until it is disposed, and then has them written as one: a crash
    /// leaves all of them or none. What was to land at once is written on the calling thread, the rest on another.
    /// </summary>
    public IDisposable BatchWrites() => Files.Hold();

    /// <summary>Has whatever could not be written written once more, on another thread.</summary>
    public void RetryFailedWrites() => Files.WriteSoon();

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
        Files.Forget(name => isPicked(name));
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
