using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;

namespace Velmora.Game.World.Effects;

/// <summary>
/// A flash, a shock ring, fire, smoke and flying debris, about three units across unless it is scaled. It goes off in
/// its first frame, makes no sound, and removes itself when the dust has settled.
/// </summary>
public sealed class Explosion : Node
{
    public const float SECONDS = 1.5f;

    private readonly SpriteRenderer flash = new("World/Fx/flash");
    private readonly SpriteRenderer ring = new("World/Fx/shock-ring");

    /// <param name="debris">The colour of the flying rock.</param>
    /// <param name="width">The length of the charge, in world units; 0 for a point.</param>
    public Explosion(Color? debris = null, float width = 0)
    {
        var spread = new Vector2(width + 0.3f, 0.4f);
        var more = (int)(width * 4);
        Add(burst(9 + more, spread, "smoke", static smoke =>
        {
            (smoke.Lifetime, smoke.Speed, smoke.Drag, smoke.Gravity) = ((1.25f, SECONDS), (0.8f, 2.4f), 4, -0.4f);
            (smoke.StartSize, smoke.Growth, smoke.Spin, smoke.FadeFrom) = ((0.9f, 1.2f), 2, (-50, 50), 0.72f);
        }));
        Add(burst(6 + more, spread, "fireball", static fire =>
        {
            (fire.Lifetime, fire.Speed, fire.Drag) = ((0.35f, 0.7f), (0.5f, 2.4f), 5);
            (fire.StartSize, fire.Growth, fire.Spin, fire.FadeFrom) = ((0.35f, 0.55f), 2.2f, (-90, 90), 0.6f);
        }));
        Add(new ParticleSystem(load("debris-1"), load("debris-2"), load("debris-3"))
        {
            Burst = 16 + more,
            PlaysOnStart = true,
            Spread = spread,
            Lifetime = (0.8f, 1.3f),
            Direction = (10, 170),
            Speed = (2, 5),
            Gravity = 9,
            Spin = (-500, 500),
            StartSize = (0.5f, 1.1f),
            FadeFrom = 0.8f,
            Color = debris ?? Color.Hex(0xc88ab0),
        });
        Add(burst(14 + more, spread, "twinkle", static sparks =>
        {
            (sparks.Lifetime, sparks.Speed, sparks.Drag, sparks.Gravity) = ((0.4f, 0.9f), (3, 7), 3, 1.5f);
            (sparks.StartSize, sparks.Growth, sparks.Color) = ((0.5f, 1), 0.4f, Color.Hex(0xffd95e));
        }));
        Add(ring);
        Add(flash);
    }

    protected override void OnStart()
    {
        swell(flash, seconds: 0.3f, size: 2.4f);
        swell(ring, seconds: 0.5f, size: 2.8f);
        After(SECONDS, Destroy);
    }

    private static Sprite load(string name) => Sprite.Load($"World/Fx/{name}");

    private static ParticleSystem burst(int count, Vector2 spread, string sprite, Action<ParticleSystem> tune)
    {
        var particles = new ParticleSystem(load(sprite)) { Burst = count, Spread = spread, PlaysOnStart = true };
        tune(particles);
        return particles;
    }

    private static void swell(Node node, float seconds, float size) => node.Animate(seconds, t =>
    {
        node.Scale = new Vector2(float.Lerp(0.6f, size, t));
        node.Opacity = 1 - (t * t * t);
    });
}
