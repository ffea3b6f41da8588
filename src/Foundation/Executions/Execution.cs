/*
 * Starts a child only once the one before it has stopped waiting, then completes; without children
 * it completes at once.
 */
using System.Collections;

namespace Velmora.Foundation.Executions;

/// <summary>Runs its children one after the other.</summary>
public class Execution(params IEnumerable<BaseExecution> executions) : GroupExecution(executions)
{
    /// <summary>
    /// Inserting while the process is looping over the list would make its next step throw.
    /// </summary>
    public void AddFirst(BaseExecution execution) => Executions.Insert(0, execution);

    protected override IEnumerator ExecutionProcess()
    {
        foreach (var execution in Executions)
        {
            yield return execution.Execute();
        }

        Complete();
    }
}
