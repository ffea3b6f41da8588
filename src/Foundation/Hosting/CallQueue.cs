using System.Collections.Concurrent;

namespace Velmora.Foundation.Hosting;

/// <summary>Calls posted from any thread and run, in order, by the thread that drains them.</summary>
public sealed class CallQueue
{
    private readonly ConcurrentQueue<Action> calls = [];

    public void Post(Action call) => calls.Enqueue(call);

    /// <summary>
    /// Runs every waiting call, including those posted meanwhile. One that throws is logged and ends this drain; the
    /// rest wait for the next.
    /// </summary>
    public void Drain() => Log.Guard(calls, static waiting =>
    {
        while (waiting.TryDequeue(out var call))
        {
            call();
        }
    });
}
