/*
 * Holds tables with one entry per boss, keyed by assets id. The base class fills a table in its
 * constructor by calling the given loader for each id, and the derived classes differ only in that
 * loader.
 */
namespace Velmora.Game.World.Planet.Bosses;

/// <summary>Something for each kind of boss, by assets id.</summary>
public abstract class ManagerArtDictionary<T> : Dictionary<string, T>
{
    protected ManagerArtDictionary(Func<string, T> load)
    {
        // A new boss has to be added here to appear in the tables. An id listed twice would make
        // Add throw.
        foreach (var assetsId in (string[])["foreman", "dash", "gripper", "titan", "penny", "comet", "oracle"])
        {
            Add(assetsId, load(assetsId));
        }
    }
}

public sealed class MineManagerArtDictionary() : ManagerArtDictionary<MainManagerArtConfig>(id => new(id));

public sealed class LiftManagerArtDictionary() : ManagerArtDictionary<LiftManagerArtConfig>(id => new(id));

public sealed class LoaderManagerArtDictionary() : ManagerArtDictionary<LoaderManagerArtConfig>(id => new(id));

/// <summary>The recipes for the bosses' sirens.</summary>
public sealed class TransformDictionary() : ManagerArtDictionary<Func<Node>>(id => () => BossFigure.Siren(id));
