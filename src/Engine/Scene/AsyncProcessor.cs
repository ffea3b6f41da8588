namespace Velmora.Engine.Scene;

/// <summary>Has no behaviour of its own: plain objects start routines on it that should end with its node.</summary>
public sealed class AsyncProcessor : Component;
