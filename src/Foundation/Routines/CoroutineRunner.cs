using System.Collections;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Routines;

/// <summary>
/// Hosts the routines of objects that have no place in the scene. Each scene makes one and disposes it, which ends its
/// routines; the static operations go through the one made last.
/// </summary>
public sealed class CoroutineRunner : IMortal, IDisposable
{
    private static volatile CoroutineRunner? instance;

    private readonly CallQueue syncCalls = new();
    private readonly RoutineScheduler scheduler = Ambient.Current.Routines;

    public CoroutineRunner()
    {
        instance = this;
        Ambient.Current.OnShutdown(Dispose);
        scheduler.Start(drainEveryFrame(), this);
    }

    public bool IsDestroyed { get; private set; }

    private static CoroutineRunner Current =>
        instance ?? throw new InvalidOperationException("No scene has created a CoroutineRunner.");

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait.</summary>
    public static Routine RunCoroutine(IEnumerator routine) => Current.scheduler.Start(routine, Current);

    /// <summary>Harmless for a routine that never started or has ended, even once the runner is gone.</summary>
    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Runs <paramref name="action"/> on the main thread at the next drain. Safe from any thread.</summary>
    public static void SyncCall(Action action) => Current.syncCalls.Post(action);

    public void Dispose()
    {
        IsDestroyed = true;
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator drainEveryFrame()
    {
        while (true)
        {
            syncCalls.Drain();
            yield return null;
        }
    }
}
