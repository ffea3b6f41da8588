using Velmora.Foundation.Promises;

namespace Velmora.Online.Backend;

/// <summary>
/// The cloud's writes, one at a time, in the order of the moments that they come from: a purchase's coins, then its
/// gold, then the record that holds what it bought. So a copy of the backend, whenever it is taken, holds a beginning
/// of that sequence, and never a purchase without its price, nor a reward ahead of what was paid for it.
/// </summary>
internal sealed class WriteOrder
{
    private readonly Queue<Func<AsyncTask?>> waiting = [];
    private bool isWriting;
    private bool isDispatching;

    /// <summary>Told of each write as it is queued, before it can be made.</summary>
    public event Action<Func<AsyncTask?>>? Queued;

    /// <summary>Queues a write, which is made once those before it have been answered.</summary>
    /// <param name="write">Sends the request; null when it finds nothing to send after all.</param>
    public void Enqueue(Func<AsyncTask?> write)
    {
        Queued?.Invoke(write);
        waiting.Enqueue(write);
        writeNext();
    }

    // An answer that comes at once, as a refusal does, lets the loop go on rather than nest another.
    private void writeNext()
    {
        if (isDispatching)
        {
            return;
        }

        isDispatching = true;
        while (!isWriting && waiting.TryDequeue(out var write))
        {
            if (write() is { } request)
            {
                isWriting = true;
                request.OnComplete(_ =>
                {
                    isWriting = false;
                    writeNext();
                });
            }
        }

        isDispatching = false;
    }
}
