/*
 * Drives an iterator from frame to frame. RoutineScheduler calls ResumeIfDue on starting it and
 * then once a frame; if isDue finds the current wait over, runToNextWait steps the innermost
 * enumerator until something must be waited for. Running out of steps resumes the waiting routines
 * at once, while an exception ends them too.
 */
using System.Collections;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Routines;

/// <summary>The handle of one piece of work spread over frames.</summary>
public sealed class Routine : Waitable
{
    /// <summary>
    /// The innermost enumerator is on top; when it runs out, the one that yielded it goes on in the
    /// same pass.
    /// </summary>
    private readonly Stack<IEnumerator> calls = [];
    private readonly IMortal? owner;
    private List<Routine>? waiters;
    private object? awaited;
    private double wakeTime;
    private long earliestFrame;
    private bool hasEnded;

    internal Routine(IEnumerator steps, IMortal? owner)
    {
        calls.Push(steps);
        this.owner = owner;
    }

    public bool IsRunning => !hasEnded && owner?.IsDestroyed != true;

    public override bool keepWaiting => IsRunning;

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks do not run.</summary>
    public void Stop() => hasEnded = true;

    internal void ResumeIfDue()
    {
        try
        {
            if (IsRunning && isDue())
            {
                runToNextWait();
            }
        }
        catch (Exception exception)
        {
            abandon();
            Log.Fault(exception);
        }
    }

    private bool isDue() => awaited switch
    {
        Waitable waitable => !waitable.keepWaiting,
        Delay delay => GameTime.Frame >= earliestFrame && timeOf(delay) >= wakeTime,
        _ => GameTime.Frame >= earliestFrame,
    };

    private void runToNextWait()
    {
        while (IsRunning && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else if (steps.Current is not Waitable { keepWaiting: false })
            {
                // Reached only for a wait that isn't over; a Waitable that is already done costs
                // no frame.
                beginWaiting(steps.Current);
                return;
            }
        }

        // Set before the waiters are resumed, because their isDue reads keepWaiting of this
        // routine.
        hasEnded = true;
        waiters?.ForEach(waiter => waiter.ResumeIfDue());
    }

    private void beginWaiting(object? yielded)
    {
        awaited = yielded;
        // A delay of 0.5 seconds yielded in frame 10 at time 2.0 ends in the first frame from 11
        // on whose time is at least 2.5.
        earliestFrame = GameTime.Frame + 1;
        switch (yielded)
        {
            case Delay delay:
                wakeTime = timeOf(delay) + delay.Seconds;
                break;
            case Routine other:
                (other.waiters ??= []).Add(this);
                break;
            case null or Waitable:
                break;
            default:
                throw new InvalidOperationException($"A routine can't wait for a {yielded.GetType().Name}.");
        }
    }

    // Whoever waits for work that failed must not go on as if it had been done.
    private void abandon()
    {
        hasEnded = true;
        waiters?.ForEach(waiter => waiter.abandon());
    }

    private static double timeOf(Delay delay) => delay.IsScaled ? GameTime.Now : GameTime.UnscaledNow;
}
