using System.Threading;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Storage;

/// <summary>
/// Keeps the disk off the frame thread. Writes never overlap, and a spell of failures is logged once.
/// </summary>
/// <param name="subject">What the log calls the file.</param>
/// <param name="writePending">Writes whatever waits to be written; does nothing when nothing waits.</param>
public sealed class BackgroundWriter(string subject, Action writePending)
{
    private readonly Lock gate = new();
    private readonly Action<Action> inBackground = Ambient.Current.WriteInBackground;
    private int isQueued;
    private bool isFailing;
    private bool isClosed;

    public void WriteSoon()
    {
        if (Interlocked.Exchange(ref isQueued, 1) == 0)
        {
            inBackground(() =>
            {
                Volatile.Write(ref isQueued, 0);
                Log.Guard(WriteNow);
            });
        }
    }

    /// <summary>Writes on the calling thread, after any write that is under way.</summary>
    public void WriteNow()
    {
        lock (gate)
        {
            if (isClosed)
            {
                return;
            }

            try
            {
                writePending();
                isFailing = false;
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                if (!isFailing)
                {
                    Log.Error($"Could not write {subject}: {exception.Message}");
                }

                isFailing = true;
            }
        }
    }

    /// <summary>Makes a change to the files between two writes, on the calling thread.</summary>
    public void Exclusively(Action change)
    {
        lock (gate)
        {
            change();
        }
    }

    /// <summary>Writes for the last time: the file is not touched after this returns.</summary>
    public void Close()
    {
        lock (gate)
        {
            WriteNow();
            isClosed = true;
        }
    }
}
