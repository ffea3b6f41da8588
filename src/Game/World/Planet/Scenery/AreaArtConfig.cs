namespace Velmora.Game.World.Planet.Scenery;

/// <summary>The art in which one planet differs from the others.</summary>
public sealed class AreaArtConfig(int areaId)
{
    public const int PLANET_COUNT = 5;
    private const int KINDS_OF_ROCK = 6;

    private static readonly int[] debrisColors = [0xc88ab0, 0x7ac0a8, 0xa8d4ff, 0xf0b070, 0x9a80c8];

    private static readonly string[] largeOnSurface =
        ["backdrop", "ridge", "crust", "vein", "Rock0/terrain", "Rock0/wall", "Rock0/face"];

    public Sprite UppergroundTerrain => Load("crust");

    public Sprite MineSpecialTerrain => Load("fossil");

    public Sprite MineSpecial2Terrain => Load("relic");

    public Sprite MineBlockedTerrain => Load("barrier");

    public Sprite OreChunk => Load("ore-chunk");

    public Sprite OreLoad => Load("ore-load");

    public Sprite OrePile => Load("ore-pile");

    /// <summary>A worker's portrait, with this planet's ore.</summary>
    /// <param name="worker">"miner", "lifter" or "loader".</param>
    public Sprite Portrait(string worker) => Load($"Portraits/{worker}");

    public Color DebrisColor => Color.Hex(debrisColors[areaId]);

    /// <summary>From the topsoil down to the core.</summary>
    public MainArtConfig[] LoadRocks() =>
    [
        .. Enumerable.Range(0, KINDS_OF_ROCK).Select(kind => new MainArtConfig(
            Load($"Rock{kind}/terrain"),
            Load($"Rock{kind}/wall"),
            Load($"Rock{kind}/face"),
            kind > 0 ? Load($"Rock{kind}/seam") : null)),
    ];

    /// <summary>Announces the large pieces of the first screen.</summary>
    public void ExpectSurface(Forecast forecast)
    {
        foreach (var name in largeOnSurface)
        {
            forecast.Expect(Load(name));
        }
    }

    public Sprite Load(string name) => Sprite.Load($"World/Planet{areaId}/{name}");
}
