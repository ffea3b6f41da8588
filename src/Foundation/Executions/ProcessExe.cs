using System.Collections;

namespace Velmora.Foundation.Executions;

/// <summary>Runs an execution that is built only when its turn comes.</summary>
public sealed class ProcessExe(Func<BaseExecution?>? action) : BaseExecution
{
    protected override IEnumerator ExecutionProcess()
    {
        if (action?.Invoke() is { keepWaiting: true } execution)
        {
            yield return execution.Execute();
        }

        Complete();
    }
}
