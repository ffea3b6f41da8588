using System.Collections;
using Velmora.Foundation.Promises;

namespace Velmora.Foundation.Executions;

/// <summary>Waits for a task, whether it succeeds or fails.</summary>
public sealed class AsyncTaskExe(AsyncTask task) : BaseExecution
{
    protected override IEnumerator ExecutionProcess()
    {
        yield return task;
        Complete();
    }
}
