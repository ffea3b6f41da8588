namespace Velmora.Foundation.Routines;

/// <summary>An owner whose routines and tweens end with it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}
