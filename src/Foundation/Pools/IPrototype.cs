namespace Velmora.Foundation.Pools;

/// <summary>An object that remembers the one it was cloned from.</summary>
public interface IPrototype
{
    void ResetToProto();

    void SetProto(IPrototype? prototype);
}
