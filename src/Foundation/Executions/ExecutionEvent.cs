namespace Velmora.Foundation.Executions;

/// <summary>A signal that an <see cref="EventExe"/> waits for.</summary>
public sealed class ExecutionEvent
{
    private Action? handlers;

    public void OnComplete(Action action) => handlers += action;

    public void Invoke() => handlers?.Invoke();
}
