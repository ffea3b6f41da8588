using System.Collections;
using Velmora.Foundation.Routines;

namespace Velmora.Foundation.Executions;

/// <summary>Runs a routine.</summary>
/// <param name="endState">Puts things as the routine would have left them, when the step is finished early.</param>
public sealed class CoroutineExe(IEnumerator routine, Action? endState = null) : BaseExecution
{
    private readonly YieldTask iTask = new(routine);

    public override void Stop()
    {
        base.Stop();
        iTask.Stop();
    }

    public override bool Finish()
    {
        Stop();
        endState?.Invoke();
        return endState is not null;
    }

    protected override IEnumerator ExecutionProcess()
    {
        yield return iTask.Start();
        Complete();
    }
}
