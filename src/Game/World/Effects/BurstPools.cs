/*
 * Keeps four pools of particle bursts, for smoke, fire, debris and sparks, from which Explosion
 * draws. The constructor fixes how each kind looks and moves, while Explosion sets the count,
 * spread and duration on the instance it takes. The node makes itself reachable through Instance
 * when it is created, so it has to be in the scene before an explosion starts.
 */
using Velmora.Engine.Pools;

namespace Velmora.Game.World.Effects;

/// <summary>The scene's reusable particle bursts, of which explosions are made. The idle ones wait under it.</summary>
public sealed class BurstPools : Node
{
    /// <summary>The rocket's three blasts are the most that go off together.</summary>
    private const int MOST_IDLE = 3;

    private static BurstPools? instance;

    public BurstPools()
    {
        // Explosion plays a burst for its longest lifetime, here the explosion's own length, so
        // the smoke is back in its pool just before the explosion removes itself. With a longer
        // lifetime the burst would still be a child of the explosion at that moment.
        Smoke = poolOf(static () => new ParticleSystem(load("smoke"))
        {
            Lifetime = (1.25f, Explosion.SECONDS),
            Speed = (0.8f, 2.4f),
            Drag = 4,
            Gravity = -0.4f,
            Spin = (-50, 50),
            StartSize = (0.9f, 1.2f),
            Growth = 2,
            FadeFrom = 0.72f,
        });
        Fire = poolOf(static () => new ParticleSystem(load("fireball"))
        {
            Lifetime = (0.35f, 0.7f),
            Speed = (0.5f, 2.4f),
            Drag = 5,
            Spin = (-90, 90),
            StartSize = (0.35f, 0.55f),
            Growth = 2.2f,
            FadeFrom = 0.6f,
        });
        // Has no colour of its own here, because Explosion tints the debris at each use.
        Debris = poolOf(static () => new ParticleSystem(load("debris-1"), load("debris-2"), load("debris-3"))
        {
            Lifetime = (0.8f, 1.3f),
            Direction = (10, 170),
            Speed = (2, 5),
            Gravity = 9,
            Spin = (-500, 500),
            StartSize = (0.5f, 1.1f),
            FadeFrom = 0.8f,
        });
        Sparks = poolOf(static () => new ParticleSystem(load("twinkle"))
        {
            Lifetime = (0.4f, 0.9f),
            Speed = (3, 7),
            Drag = 3,
            Gravity = 1.5f,
            StartSize = (0.5f, 1),
            Growth = 0.4f,
            Color = Color.Hex(0xffd95e),
        });
    }

    /// <summary>
    /// Throws before the node is created and again after it is destroyed.
    /// </summary>
    public static BurstPools Instance => instance ?? throw new InvalidOperationException("The scene has no bursts.");

    public SceneObjectPool<ParticleFX> Smoke { get; }

    public SceneObjectPool<ParticleFX> Fire { get; }

    public SceneObjectPool<ParticleFX> Debris { get; }

    public SceneObjectPool<ParticleFX> Sparks { get; }

    protected override void OnCreated()
    {
        instance = this;
        WhenDestroyed(static () => instance = null);
    }

    private static Sprite load(string name) => Sprite.Load($"World/Fx/{name}");

    /// <summary>
    /// The builder runs here for the first effect and again for each copy that BuildAnother makes,
    /// so no two effects share a particle system.
    /// </summary>
    private SceneObjectPool<ParticleFX> poolOf(Func<ParticleSystem> build) =>
        new(minSize: 0, MOST_IDLE, new ParticleFX(build), this);
}
