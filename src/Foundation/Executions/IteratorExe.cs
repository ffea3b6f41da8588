using System.Collections;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Executions;

/// <summary>Calls an action again and again, at most once a frame, until it is stopped.</summary>
/// <param name="interval">Anything that a routine can yield.</param>
public sealed class IteratorExe(Action? task, object? interval) : BaseExecution
{
    protected override IEnumerator ExecutionProcess()
    {
        while (true)
        {
            var frame = GameTime.Frame;
            task?.Invoke();
            yield return interval;
            if (GameTime.Frame == frame)
            {
                // An interval that is already over would spin here and freeze the game.
                yield return null;
            }
        }
    }
}
