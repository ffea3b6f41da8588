using Velmora.Engine.Pools;

namespace Velmora.Game.World.Effects;

/// <summary>
/// A flash, a shock ring, fire, smoke and flying debris, about three units across unless it is scaled. It goes off in
/// its first frame, makes no sound, and removes itself when the dust has settled.
/// </summary>
/// <param name="debris">The colour of the flying rock.</param>
/// <param name="width">The length of the charge, in world units; 0 for a point.</param>
public sealed class Explosion(Color debris, float width = 0) : Node
{
    public const float SECONDS = 1.5f;

    protected override void OnStart()
    {
        var pools = BurstPools.Instance;
        burst(pools.Smoke, count: 9);
        burst(pools.Fire, count: 6);
        burst(pools.Debris, count: 16).Color = debris;
        burst(pools.Sparks, count: 14);
        swell("World/Fx/shock-ring", seconds: 0.5f, size: 2.8f);
        swell("World/Fx/flash", seconds: 0.3f, size: 2.4f);

        // Last, so that a burst which ends in the same frame has gone back to its pool by then.
        After(SECONDS, Destroy);
    }

    private ParticleSystem burst(SceneObjectPool<ParticleFX> pool, int count)
    {
        var effect = pool.Instantiate(this).At(0, 0);
        var particles = effect.Particle;
        particles.Burst = count + (int)(width * 4);
        particles.Spread = new Vector2(width + 0.3f, 0.4f);
        particles.Duration = particles.Lifetime.Max;
        effect.Play();
        return particles;
    }

    private void swell(string sprite, float seconds, float size)
    {
        var node = Add(new SpriteRenderer(sprite));
        node.Animate(seconds, t =>
        {
            node.Scale = new Vector2(float.Lerp(0.6f, size, t));
            node.Opacity = 1 - (t * t * t);
        });
    }
}
