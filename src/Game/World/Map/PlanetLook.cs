/*
 * Builds the look of each planet from its id: the colour of its air, its lean and the nodes around
 * it. PlanetController adds those nodes to itself, and MapController asks for the colour again for
 * a landing's explosion. The helpers make new nodes at each call, so no two planets share one.
 */
namespace Velmora.Game.World.Map;

/// <summary>What tells a planet from the others on the map, besides its surface.</summary>
/// <param name="Lean">Degrees that its axis leans to the left.</param>
/// <param name="Companions">Its rings and moons, in planet radii.</param>
internal sealed record PlanetLook(Color Atmosphere, float Lean, IEnumerable<Node> Companions)
{
    /// <summary>
    /// Ids 0 to 3 have looks of their own; any other id gets the 14 shards, which a lazy query
    /// makes when the sequence is enumerated.
    /// </summary>
    public static PlanetLook Of(int areaId) => areaId switch
    {
        0 => new(Color.Hex(0xff9fb8), 12, [orbiting(moon(0x6fe8e0, 0.3f), 1.28f, 28, 15)]),
        1 => new(
            Color.Hex(0x6ff7d0),
            -14,
            [orbiting(moon(0xffc45e, 0.28f), 1.3f, -32, 13), orbiting(moon(0xff9fd0, 0.19f), 1.2f, 38, 9)]),
        2 => new(Color.Hex(0x9fe2ff), 32, [ring("back", depth: 1), ring("front", depth: -1)]),
        3 => new(
            Color.Hex(0xffd97a),
            -8,
            [orbiting(sun(0xffe9a0, 0.85f), 1.4f, -56, 24), orbiting(sun(0xff9a52, 0.6f), 1.4f, -56, 24, 0.11f)]),
        _ => new(Color.Hex(0xff5a7a), 18, Enumerable.Range(0, 14).Select(shard)),
    };

    private static Satellite orbiting(Node body, float radius, float lean, float lapSeconds, float start = 0) =>
        new(radius, lean, lapSeconds, start) { body };

    private static SpriteRenderer moon(int color, float size) => tinted("Map/moon", color, size);

    private static SpriteRenderer sun(int color, float size) =>
        tinted("World/Fx/glow", color, size).With(tinted("Map/sun", color, size * 0.36f));

    /// <summary>
    /// The rotation repeats the lean of planet 2, the only one with rings, so the two must change
    /// together.
    /// </summary>
    private static SpriteRenderer ring(string half, float depth) =>
        new SpriteRenderer($"Map/ring-{half}") { KeepsOrigin = true, Rotation = 32, Depth = depth }.Scaled(0.96f);

    private static Satellite shard(int index)
    {
        // Remainders by 3, 4 and 2 vary the shards without chance: index 5 gives debris-3, size
        // 0.165, radius 1.29 and lean 27.
        var rock = tinted($"World/Fx/debris-{(index % 3) + 1}", 0xb89ae0, 0.13f + (index % 4 * 0.035f));
        rock.Rotation = index * 67;
        return orbiting(rock, 1.17f + (index % 3 * 0.06f), 20 + (index % 2 * 7), 20, index / 14f);
    }

    private static SpriteRenderer tinted(string path, int color, float size) =>
        new(path) { Color = Color.Hex(color), Size = new Vector2(size) };
}
