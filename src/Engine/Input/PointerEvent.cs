using System.Numerics;

namespace Velmora.Engine.Input;

/// <summary>What the pointer did, in screen pixels.</summary>
/// <param name="Delta">How far a drag moved since its last event.</param>
/// <param name="IsCancelled">Whether a release comes because a drag took the press away.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, bool IsCancelled = false);
