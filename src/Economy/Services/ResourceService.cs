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

    /// <summary>
    /// Whether the file is there, once a save that a crash left under way has been finished, or is there as that save
    /// will leave it.
    /// </summary>
    public bool FileExistsInLocalStorage(string fileName) => Files.Exists(fileName);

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

    /// <summary>
    /// The file's text, as the save stands; empty, with a line in the log, when there is no such file. Only a plain file
    /// of a sane size is read: anything else reads as empty, or fails as the disk does.
    /// </summary>
    /// <exception cref="IOException">The disk refused, or the file is too large to be one of the game's.</exception>
    public string LoadStringFromLocalStorageFile(string fileName)
    {
        if (Files.Read(fileName) is { } content)
        {
            // As a text file is read anywhere: a byte-order mark is not part of the text.
            using var reader = new StreamReader(new MemoryStream(content), detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        Log.Info($"<ResourceService> No File In Local Storage With Name {fileName}");
        return "";
    }

    /// <summary>Moves an unusable file into <c>damaged/</c>, or the content that stood in for it while it waited to land.</summary>
    public void SetAsideLocalStorageFile(string fileName, string reason) => Files.SetAside(fileName, reason);

    /// <summary>
    /// Deletes the files directly in the data folder whose names are picked, sparing its subfolders, between two writes
    /// of the save, and drops what waits to be written to them.
    /// </summary>
    /// <returns>The paths of the deleted files.</returns>
    public IReadOnlyList<string> DeleteLocalStorageFiles(Predicate<string> isPicked) => Files.Delete(isPicked);

    /// <inheritdoc cref="IResourceLibrary.Load{T}"/>
    public T? LoadFromResources<T>(string path)
        where T : class => library.Load<T>(path);
}
