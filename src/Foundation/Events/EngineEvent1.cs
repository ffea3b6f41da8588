/*
 * Keeps its listeners in one delegate, so one added twice is called twice, and one that throws
 * stops those after it.
 */
namespace Velmora.Foundation.Events;

/// <summary>An <see cref="EngineEvent"/> with one argument.</summary>
public sealed class EngineEvent1<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument) => listeners?.Invoke(argument);
}
