using System.Collections;

namespace Velmora.Foundation.Executions;

/// <summary>Starts its children together and completes when all of them have ended.</summary>
public class AsyncExecution(params IEnumerable<BaseExecution> executions) : GroupExecution(executions)
{
    protected override IEnumerator ExecutionProcess()
    {
        Executions.ForEach(execution => execution.Execute());
        foreach (var execution in Executions)
        {
            yield return execution;
        }

        Complete();
    }
}
