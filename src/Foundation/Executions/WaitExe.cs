/*
 * Runs the wait as a routine that Pause stops and Resume starts afresh for the time still owed.
 */
using System.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Foundation.Executions;

/// <summary>Waits <paramref name="time"/> seconds of scaled game time, not counting the time spent paused.</summary>
public sealed class WaitExe(float time) : BaseExecution
{
    private double remaining = time;
    private double startTime;
    private bool isPaused;

    public void Pause()
    {
        if (!isPaused && IsExecuted)
        {
            // Pausing 2 seconds into a 5-second wait leaves 3; startTime is set anew at each
            // start, so no stretch is subtracted twice.
            remaining -= GameTime.Now - startTime;
            StopProcess();
        }

        isPaused = true;
    }

    public void Resume()
    {
        var mustRestart = isPaused && IsExecuted;
        // Cleared before the restart, because ExecutionProcess does nothing while it is set.
        isPaused = false;
        if (mustRestart)
        {
            StartProcess();
        }
    }

    public override bool Finish()
    {
        Stop();
        return true;
    }

    protected override IEnumerator ExecutionProcess()
    {
        // Started while paused, the routine ends without completing, which leaves the wait to
        // Resume.
        if (!isPaused)
        {
            startTime = GameTime.Now;
            yield return Wait.Seconds(remaining);
            Complete();
        }
    }
}
