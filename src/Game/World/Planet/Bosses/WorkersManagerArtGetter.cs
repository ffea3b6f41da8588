namespace Velmora.Game.World.Planet.Bosses;

public abstract class SimpleWorkersManagerArtGetter
{
    public abstract SimpleMainManagerArtConfig GetMainManagerArtConfigById(int id);
}

/// <summary>Gives a boss any of the looks, at random and whatever its id.</summary>
public sealed class WorkersManagerArtGetter(IReadOnlyList<MainManagerArtConfig> mainManagers)
    : SimpleWorkersManagerArtGetter
{
    public override SimpleMainManagerArtConfig GetMainManagerArtConfigById(int id) =>
        mainManagers[Rng.Index(mainManagers.Count)];
}
