/*
 * Builds the moving parts of a boss from still pictures: a breathing body and a pulsing siren.
 * Each call returns a new node for the caller to place in its scene.
 */
using Velmora.Game.World.Planet.Motion;

namespace Velmora.Game.World.Planet.Bosses;

/// <summary>Brings a boss's stills to life. The origin is between its feet.</summary>
internal static class BossFigure
{
    private const float SIREN_HEIGHT = 0.72f;

    public static Node Breathing(SpriteRenderer body)
    {
        body.Pivot = Pivots.Bottom;
        // The signs are opposite, so the body narrows as it grows taller. The pivot at the bottom
        // keeps the feet in place meanwhile.
        return new Bobbing(period: 1.7) { Swell = new Vector2(-0.02f, 0.035f) }.With(body);
    }

    public static Node Siren(string assetsId) => new Node
    {
        Bobbing.Pulsing(0.3f, period: 0.6).With(new SpriteRenderer("World/Fx/glow") { Color = Color.Hex(0xff6a5e) }),
        new Bobbing(period: 0.3) { Swell = new Vector2(0.07f), Sway = 5 }
            .With(new SpriteRenderer(SimpleMainManagerArtConfig.Load(assetsId, "siren"))),
    }.At(0, SIREN_HEIGHT);
}
