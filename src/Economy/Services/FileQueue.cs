using System.Threading;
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
    private readonly BackgroundWriter writer;

    public FileQueue() => writer = new BackgroundWriter("the save", writeWaiting);

    /// <summary>Whether the last attempt failed, so that something waits in memory only.</summary>
    public bool IsFailing => writer.IsFailing;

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
        return !writer.IsFailing;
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

    // Runs under the writer's lock, so contents of one file never overtake each other on their way to the disk.
    private void writeWaiting()
    {
        Exception? refusal = null;
        foreach (var path in paths())
        {
            var bytes = bytesOf(path);
            try
            {
                AtomicFile.Write(path, bytes, path + AtomicFile.BACKUP_SUFFIX);
                lock (gate)
                {
                    // Unless a newer content came meanwhile, the file has landed.
                    waiting.RemoveAll(entry => entry.Path == path && ReferenceEquals(entry.Bytes, bytes));
                }
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                refusal ??= exception;
            }
        }

        if (refusal is not null)
        {
            throw refusal;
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
            return waiting.Find(entry => entry.Path == path).Bytes;
        }
    }
}
