using System.Collections;

namespace Velmora.Foundation.Routines;

/// <summary>
/// Once started, calls <paramref name="task"/> after <paramref name="timer"/> seconds of scaled time.
/// </summary>
public sealed class ScheduleTask(Action? task, float timer) : YieldTask(callLater(task, timer))
{
    private static IEnumerator callLater(Action? action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
