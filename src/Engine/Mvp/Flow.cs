using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Mvp;

/// <summary>A course of screens or steps with a start and an end.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "The name is part of the library's interface.")]
public interface Flow
{
    event Action? OnFinished;

    void Start();
}
