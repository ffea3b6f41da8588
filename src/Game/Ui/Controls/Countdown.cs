using System.Collections;
using Velmora.Foundation.Timers;

namespace Velmora.Game.Ui.Controls;

public static class Countdown
{
    /// <summary>
    /// Writes the timer's remaining time into the label every frame, then calls <paramref name="onExpired"/>. It ends
    /// early when it is stopped or the label is destroyed.
    /// </summary>
    public static YieldTask CountDown(this Label label, Timer timer, Action? onExpired = null)
    {
        var task = new YieldTask(run()).Start();
        label.WhenDestroyed(task.Stop);
        return task;

        IEnumerator run()
        {
            while (!timer.Expired)
            {
                label.ShowSpan(timer.RemainingTime);
                yield return null;
            }

            onExpired?.Invoke();
        }
    }
}
