using Velmora.Economy.Model;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>The art of every boss, for the planet and for the popups.</summary>
public sealed class ManagersArtConfig
{
    public MineManagerArtDictionary MineManagersArt { get; } = [];

    public LiftManagerArtDictionary LiftManagersArt { get; } = [];

    public LoaderManagerArtDictionary LoaderManagersArt { get; } = [];

    public TransformDictionary Sirens { get; } = [];

    /// <summary>A boss's pictures wherever it may be; null for an unknown id.</summary>
    public SimpleMainManagerArtConfig? GetManagerArtConfig(string assetsId) =>
        LoaderManagersArt.GetValueOrDefault(assetsId);

    /// <summary>A boss's pictures in that kind of department; null for an unknown id.</summary>
    public SimpleMainManagerArtConfig? GetManagerArtConfig(string assetsId, Department department) => department switch
    {
        Mine => MineManagersArt.GetValueOrDefault(assetsId),
        Lift => LiftManagersArt.GetValueOrDefault(assetsId),
        Warehouse => LoaderManagersArt.GetValueOrDefault(assetsId),
        _ => null,
    };
}
