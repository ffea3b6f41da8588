namespace Velmora.Online.Requests;

/// <summary>Whether the online services can be reached right now. Cheap enough to ask every frame.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}
