using Velmora.Game.World.Effects.Decorations;
using Velmora.Game.World.Planet.Motion;

namespace Velmora.Game.World.Planet.Scenery;

/// <summary>Everything beyond the mine: the skyline, the neighbours in orbit, stars, clouds and the worm.</summary>
internal sealed class Sky : Node
{
    private static readonly (float X, float Y)[] neighbours =
        [(250, 140), (268, 138), (250, 136), (190, 138), (272, 136)];

    private static readonly (float X, float Y)[] moons = [(176, 122), (184, 124), (172, 124), (300, 124), (178, 124)];
    private static readonly (float X, float Y)[] stars = [(132, 72), (204, 172), (330, 74), (310, 112), (18, 140)];

    public Sky(int areaId, AreaArtConfig art)
    {
        Extent = Sheet.Box(0, 0, Screen.WIDTH, Sheet.GROUND);
        Add(new Prop(art.Load("backdrop")));
        foreach (var (x, y) in stars)
        {
            var star = new SpriteRenderer("World/Fx/twinkle").Scaled(0.3f);
            Add(Bobbing.Pulsing(0.8f, period: Rng.Range(2, 4)).With(star).Placed(x, y));
        }

        addOrbiting(art.Load("sky-planet"), neighbours[areaId], period: 11);
        addOrbiting(art.Load("sky-moon"), moons[areaId], period: 7);
        var cloud = art.Load("sky-cloud");
        Add(new Cloud(cloud, speed: 0.03).Scaled(0.7f).Placed(60, 136));
        Add(new Cloud(cloud, speed: 0.05).Placed(220, 158));
        Add(new Cloud(cloud, speed: 0.04).Scaled(0.85f).Placed(470, 176));
        Add(new GiantWurmController().Scaled(0.62f).Placed(182, Sheet.GROUND - 4));
        Add(new Prop(art.Load("ridge")));
    }

    private void addOrbiting(Sprite body, (float X, float Y) place, double period) =>
        Add(Bobbing.Hovering(0.03f, period).With(new SpriteRenderer(body)).Placed(place.X, place.Y));

    /// <summary>Drifts to the right, and comes back in from the left.</summary>
    private sealed class Cloud(Sprite sprite, double speed) : SpriteRenderer(sprite)
    {
        private const float MARGIN = 0.55f;
        private const float ROUND = (Screen.WIDTH / PIXELS_PER_UNIT) + (2 * MARGIN);

        public override Matrix3x2 LocalMatrix =>
            base.LocalMatrix with { M31 = (float)((X + (GameTime.Now * speed)) % ROUND) - MARGIN };
    }
}
