namespace Velmora.Game.World.Planet.Scenery;

public abstract class SimpleWorkersArtGetter
{
    public abstract SimpleMainArtConfig GetMainArtConfigById(int id);
}

/// <summary>Changes the rock every five shafts. An id that no planet has gets the first kind.</summary>
public sealed class MainArtGetter(MainArtConfig[] mainArts) : SimpleWorkersArtGetter
{
    public const int MOST_SHAFTS = 30;
    private const int SHAFTS_PER_KIND = 5;

    public override MainArtConfig GetMainArtConfigById(int id) =>
        mainArts[Math.Min(id is >= 0 and < MOST_SHAFTS ? id / SHAFTS_PER_KIND : 0, mainArts.Length - 1)];
}
