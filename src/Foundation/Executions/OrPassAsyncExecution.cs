using System.Collections;

namespace Velmora.Foundation.Executions;

/// <summary>
/// Starts its children together and completes with the first of them. The others run on, and complete it again.
/// </summary>
public class OrPassAsyncExecution(params IEnumerable<BaseExecution> executions) : GroupExecution(executions)
{
    protected override IEnumerator ExecutionProcess()
    {
        foreach (var execution in Executions)
        {
            execution.OnExecutionEnd += Complete;
            execution.Execute();
        }

        yield break;
    }
}
