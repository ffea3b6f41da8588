using System.Collections;

namespace Velmora.Foundation.Executions;

/// <summary>Calls an action, at most once, and completes as it is executed.</summary>
public sealed class ActionExe(Action? action) : BaseExecution
{
    private bool invoked;

    public override bool Finish()
    {
        if (keepWaiting)
        {
            invokeOnce();
        }

        return true;
    }

    protected override IEnumerator ExecutionProcess()
    {
        invokeOnce();
        Complete();
        yield break;
    }

    private void invokeOnce()
    {
        if (!invoked)
        {
            invoked = true;
            action?.Invoke();
        }
    }
}
