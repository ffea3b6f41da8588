using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>
/// The data folder's files on their way to the disk, written in the order in which they were last handed in, each
/// atomically beside its last good copy. A file stays in the queue until it lands, so what the disk refused is tried
/// again with the next write; a newer content of the same file replaces the one that waits.
/// </summary>
internal sealed class FileQueue
{
    private readonly Lock gate = new();
    private readonly List<(string Path, byte[] Bytes)> waiting = [];

    // Why each file that waits was last refused.
    private readonly Dictionary<string, string> refusals = [];
    private readonly BackgroundWriter writer;

    public FileQueue() => writer = new BackgroundWriter("the save", writeWaiting);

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

    /// <summary>Queues the file and has it written on another thread.</summary>
    public void WriteSoon(string path, byte[] bytes)
    {
        put(path, bytes);
        writer.WriteSoon();
    }

    /// <summary>Writes the file and everything queued before it, on the calling thread.</summary>
    /// <returns>False when the disk refused, in which case the file waits for the next attempt.</returns>
    public bool WriteNow(string path, byte[] bytes)
    {
        put(path, bytes);
        writer.WriteNow();
        lock (gate)
        {
            return !refusals.ContainsKey(path);
        }
    }

    /// <summary>Writes on another thread whatever waits.</summary>
    public void RetrySoon() => writer.WriteSoon();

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

    private void put(string path, byte[] bytes)
    {
        lock (gate)
        {
            // Last in the line, so that what was handed in together lands in the order given.
            waiting.RemoveAll(entry => entry.Path == path);
            waiting.Add((path, bytes));
        }
    }

    // Runs under the writer's lock, so contents of one file never overtake each other on their way to the disk. Each
    // file's refusal is logged when its reason is new, and its landing after one.
    private void writeWaiting()
    {
        foreach (var path in paths())
        {
            var bytes = bytesOf(path);
            var name = Path.GetFileName(path);
            try
            {
                AtomicFile.Write(path, bytes, path + AtomicFile.BACKUP_SUFFIX);
                bool wasRefused;
                lock (gate)
                {
                    // Unless a newer content came meanwhile, the file has landed.
                    waiting.RemoveAll(entry => entry.Path == path && ReferenceEquals(entry.Bytes, bytes));
                    wasRefused = refusals.Remove(path);
                }

                if (wasRefused)
                {
                    Log.Info($"<ResourceService> {name} is written again.");
                }
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                bool isNews;
                lock (gate)
                {
                    isNews = refusals.GetValueOrDefault(path) != exception.Message;
                    refusals[path] = exception.Message;
                }

                if (isNews)
                {
                    Log.Error($"<ResourceService> Could Not Write {name}: {exception.Message}");
                }
            }
        }
    }

    private List<string> paths()
    {
        lock (gate)
        {
            return waiting.ConvertAll(entry => entry.Path);
        }
    }

    private byte[] bytesOf(string path)
    {
        lock (gate)
        {
            return waiting.Find(entry => entry.Path == path).Bytes ?? [];
        }
    }
}
