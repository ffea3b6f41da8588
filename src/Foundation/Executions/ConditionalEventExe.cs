using System.Collections;
using Velmora.Foundation.Conditions;
using Velmora.Foundation.Events;

namespace Velmora.Foundation.Executions;

/// <summary>
/// Waits until an event carries an argument that passes a test. Of a frame's firings the last counts.
/// </summary>
public sealed class ConditionalEventExe<T>(EngineEvent1<T> targetEvent, BaseCondition<T> passCondition) : BaseExecution
{
    /// <summary>The latest argument heard; after completion, the one that passed.</summary>
    public T? Result { get; private set; }

    /// <summary>Stops recording the event's arguments.</summary>
    public void Clear() => targetEvent.RemoveListener(record);

    protected override IEnumerator ExecutionProcess()
    {
        targetEvent.AddListener(record);
        do
        {
            yield return new WaitForEngineEventExe<T>(targetEvent).Execute();
        }
        while (!passCondition.Check(Result!));

        Clear();
        Complete();
    }

    private void record(T argument) => Result = argument;
}
