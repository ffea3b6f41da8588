namespace Velmora.Foundation.Executions;

/// <summary>Completes every time its event is invoked, from the moment it is made.</summary>
public sealed class EventExe : BaseExecution
{
    public EventExe(ExecutionEvent executionEvent) => executionEvent.OnComplete(Complete);
}
