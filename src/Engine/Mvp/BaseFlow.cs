using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Mvp;

/// <summary>A course of screens or steps with a start and an end.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "The library's callers know it by this name.")]
public interface Flow
{
    event Action? OnFinished;

    void Start();
}

public abstract class BaseFlow : Flow
{
    public event Action? OnFinished;

    public abstract void Start();

    protected virtual void finish() => OnFinished?.Invoke();
}
