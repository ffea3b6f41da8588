using System.Collections;

namespace Velmora.Foundation.Routines;

/// <summary>One routine on the <see cref="CoroutineRunner"/>, as something to wait for, listen to and stop.</summary>
public class YieldTask(IEnumerator task) : Waitable
{
    private Action? onComplete;
    private Routine? routine;
    private bool completed;
    private bool stopped;

    /// <summary>A handler added after completion runs at once.</summary>
    public event Action? OnComplete
    {
        add
        {
            onComplete += value;
            if (completed)
            {
                value?.Invoke();
            }
        }

        remove => onComplete -= value;
    }

    public override bool keepWaiting => !completed;

    /// <summary>Runs the routine at once up to its first wait.</summary>
    public YieldTask Start()
    {
        stopped = false;
        routine = CoroutineRunner.RunCoroutine(run());
        if (stopped)
        {
            // It stopped itself before its first wait, when there was no handle yet.
            routine.Stop();
        }

        return this;
    }

    /// <summary>Completes the task by hand. The routine runs on, and completes it again when it ends.</summary>
    public void Complete()
    {
        onComplete?.Invoke();
        completed = true;
    }

    /// <summary>Ends the routine and leaves the task pending for ever.</summary>
    public void Stop()
    {
        stopped = true;
        routine?.Stop();
    }

    private IEnumerator run()
    {
        while (!stopped && task.MoveNext())
        {
            yield return task.Current;
        }

        if (!stopped)
        {
            Complete();
        }
    }
}
