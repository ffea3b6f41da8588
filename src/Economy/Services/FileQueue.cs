using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>
/// The data folder's files on their way to the disk. What waits is written together, as one: each file beside itself,
/// then a list of them, then each moved into place beside its last good copy, so that a crash at any moment leaves all
/// of them old or all new. A file stays in the queue until it lands, so what the disk refused is tried again with the
/// next write; a newer content of the same file replaces the one that waits.
/// </summary>
internal sealed class FileQueue
{
    private readonly Lock gate = new();
    private readonly List<(string Path, byte[] Bytes)> waiting = [];

    // Why each file that waits was last refused.
    private readonly Dictionary<string, string> refusals = [];
    private readonly BackgroundWriter writer;
    private readonly string batchPath;
    private readonly string folder;

    /// <param name="batchPath">
    /// Where the files being moved into place are listed, by their paths within its folder. A start that finds the
    /// list finishes what it names.
    /// </param>
    public FileQueue(string batchPath)
    {
        this.batchPath = batchPath;
        folder = Path.GetDirectoryName(Path.GetFullPath(batchPath))!;
        writer = new BackgroundWriter("the save", writeWaiting);
        try
        {
            finishBatch();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"<ResourceService> Could not finish the save that was under way: {exception.Message}");
        }
    }

    /// <summary>Whether a file was refused and waits in memory only.</summary>
    public bool IsFailing
    {
        get
        {
            lock (gate)
            {
                return refusals.Count > 0;
            }
        }
    }

    /// <summary>Has what waits written on another thread.</summary>
    public void WriteSoon() => writer.WriteSoon();

    /// <summary>Writes what waits on the calling thread.</summary>
    /// <returns>False when the disk refused, in which case it all waits for the next attempt.</returns>
    public bool WriteNow()
    {
        writer.WriteNow();
        return !IsFailing;
    }

    /// <summary>Queues the file, in place of what waited for it.</summary>
    public void Put(string path, byte[] bytes)
    {
        lock (gate)
        {
            waiting.RemoveAll(entry => entry.Path == path);
            waiting.Add((path, bytes));
        }
    }

    /// <summary>Drops what waits for the files that are picked: they are being deleted.</summary>
    public void Forget(Predicate<string> isPicked)
    {
        lock (gate)
        {
            waiting.RemoveAll(entry => isPicked(entry.Path));
            foreach (var path in refusals.Keys.Where(path => isPicked(path)).ToList())
            {
                refusals.Remove(path);
            }
        }
    }

    // Runs under the writer's lock, so contents of one file never overtake each other on their way to the disk. A
    // refusal is logged when its reason is new, and each file's landing after one.
    private void writeWaiting()
    {
        var batch = takeBatch();
        if (batch.Count == 0)
        {
            return;
        }

        try
        {
            write(batch);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            refuse(batch, exception.Message);
            return;
        }

        List<string> rewritten;
        lock (gate)
        {
            // Unless a newer content came meanwhile, each file has landed.
            waiting.RemoveAll(entry => batch.Exists(written => ReferenceEquals(written.Bytes, entry.Bytes)));
            rewritten = [.. batch.Select(entry => entry.Path).Where(refusals.Remove)];
        }

        foreach (var path in rewritten)
        {
            Log.Info($"<ResourceService> {Path.GetFileName(path)} is written again.");
        }
    }

    private void write(List<(string Path, byte[] Bytes)> batch)
    {
        try
        {
            foreach (var (path, bytes) in batch)
            {
                AtomicFile.Prepare(path, bytes);
            }

            AtomicFile.Write(batchPath, string.Join('\n', batch.Select(entry => Path.GetRelativePath(folder, entry.Path))));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // Nothing has moved yet, so the old files stand, all of them.
            batch.ForEach(entry => File.Delete(entry.Path + AtomicFile.PENDING_SUFFIX));
            throw;
        }

        finishBatch();
    }

    /// <summary>
    /// Moves into place what the list names and is still beside its file, then drops the list. A name that would lead
    /// out of the folder is passed over.
    /// </summary>
    private void finishBatch()
    {
        if (!File.Exists(batchPath))
        {
            return;
        }

        var within = folder + Path.DirectorySeparatorChar;
        foreach (var line in File.ReadAllLines(batchPath).Where(line => line.Length > 0))
        {
            var path = Path.GetFullPath(line, folder);
            if (path.StartsWith(within, StringComparison.Ordinal))
            {
                AtomicFile.MoveIntoPlace(path, path + AtomicFile.BACKUP_SUFFIX);
            }
        }

        File.Delete(batchPath);
    }

    private List<(string Path, byte[] Bytes)> takeBatch()
    {
        lock (gate)
        {
            return [.. waiting];
        }
    }

    private void refuse(List<(string Path, byte[] Bytes)> batch, string reason)
    {
        bool isNews;
        lock (gate)
        {
            // A spell of the same refusal is told once, however the files that wait come and go.
            isNews = !refusals.ContainsValue(reason);
            batch.ForEach(entry => refusals[entry.Path] = reason);
        }

        if (isNews)
        {
            var names = string.Join(", ", batch.Select(entry => Path.GetFileName(entry.Path)));
            Log.Error($"<ResourceService> Could Not Write {names}: {reason}");
        }
    }
}
