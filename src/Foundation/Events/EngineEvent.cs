namespace Velmora.Foundation.Events;

/// <summary>
/// An event that can be handed around as an object. Invoking calls the listeners present at that moment, in the order
/// added, and allocates nothing.
/// </summary>
public sealed class EngineEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke() => listeners?.Invoke();
}
