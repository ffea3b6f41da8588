using System.Collections.Concurrent;
using System.Threading;

namespace Velmora.Engine.Assets;

/// <summary>
/// The one thread on which pictures are made away from the frame. The C library gives the threads that allocate
/// heaps of their own; pictures made on whichever pooled thread was free left holes in several heaps at once, and each
/// of them kept the size it had grown to, so that the game grew over hours of play.
/// </summary>
internal static class ArtThread
{
    private static readonly BlockingCollection<(Action Work, ExecutionContext? Context)> queue = [];

    static ArtThread() => new Thread(static () =>
    {
        foreach (var (work, context) in queue.GetConsumingEnumerable())
        {
            if (context is null)
            {
                work();
            }
            else
            {
                ExecutionContext.Run(context, static work => ((Action)work!)(), work);
            }
        }
    })
    { IsBackground = true, Name = "Art" }.Start();

    /// <summary>Runs <paramref name="work"/> after what was queued before it.</summary>
    public static Task Run(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((
            () =>
            {
                try
                {
                    work();
                    done.SetResult();
                }
                catch (Exception exception)
                {
                    done.SetException(exception);
                }
            },
            ExecutionContext.Capture()));
        return done.Task;
    }
}
