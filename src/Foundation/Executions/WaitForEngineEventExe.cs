using Velmora.Foundation.Events;

namespace Velmora.Foundation.Executions;

/// <summary>Completes at the event's first firing after it is made, even before it is executed.</summary>
public sealed class WaitForEngineEventExe : BaseExecution
{
    private readonly EngineEvent engineEvent;

    public WaitForEngineEventExe(EngineEvent engineEvent)
    {
        this.engineEvent = engineEvent;
        engineEvent.AddListener(onFired);
    }

    /// <summary>Stops listening.</summary>
    public void Clear() => engineEvent.RemoveListener(onFired);

    private void onFired()
    {
        Clear();
        Complete();
    }
}

/// <inheritdoc cref="WaitForEngineEventExe"/>
public sealed class WaitForEngineEventExe<T> : BaseExecution
{
    private readonly EngineEvent1<T> engineEvent;

    public WaitForEngineEventExe(EngineEvent1<T> engineEvent)
    {
        this.engineEvent = engineEvent;
        engineEvent.AddListener(onFired);
    }

    /// <summary>Stops listening.</summary>
    public void Clear() => engineEvent.RemoveListener(onFired);

    private void onFired(T argument)
    {
        Clear();
        Complete();
    }
}
