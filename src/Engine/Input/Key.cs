namespace Velmora.Engine.Input;

/// <summary>The keys that anything listens to.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Backspace,
    C,
    U,
}
