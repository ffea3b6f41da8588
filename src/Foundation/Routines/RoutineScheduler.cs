using System.Collections;

namespace Velmora.Foundation.Routines;

/// <summary>Resumes the running routines once a frame, oldest first.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    /// <summary>Runs <paramref name="steps"/> at once up to its first wait.</summary>
    public Routine Start(IEnumerator steps, IMortal? owner = null)
    {
        var routine = new Routine(steps, owner);
        routine.ResumeIfDue();
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void Advance()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
