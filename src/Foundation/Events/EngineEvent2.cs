/*
 * Hands two arguments to listeners held in an immutable delegate, so adding or removing one during
 * a call takes effect from the next call.
 */
namespace Velmora.Foundation.Events;

/// <summary>An <see cref="EngineEvent"/> with two arguments.</summary>
public sealed class EngineEvent2<T1, T2>
{
    private Action<T1, T2>? listeners;

    public void AddListener(Action<T1, T2> listener) => listeners += listener;

    public void RemoveListener(Action<T1, T2> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T1 first, T2 second) => listeners?.Invoke(first, second);
}
