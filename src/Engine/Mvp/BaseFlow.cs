/*
 * Gives flows a shared ending: subclasses call finish, which raises OnFinished.
 */
namespace Velmora.Engine.Mvp;

public abstract class BaseFlow : Flow
{
    public event Action? OnFinished;

    public abstract void Start();

    protected virtual void finish() => OnFinished?.Invoke();
}
