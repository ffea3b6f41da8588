using Velmora.Engine.Pools;

namespace Velmora.Game.World.Effects;

/// <summary>Rising particles that live just long enough to reach a target's height.</summary>
public sealed class AlphabetFX(Func<ParticleSystem> buildParticles) : ParticleFX(buildParticles)
{
    /// <summary>How long the particles are taken to need for one unit of height.</summary>
    public const float SECONDS_PER_UNIT = 0.28f;

    /// <param name="position">In the world. One below the effect leaves the particles no time at all.</param>
    public AlphabetFX SetTarget(Vector2 position)
    {
        Particle.Lifetime = Math.Max(0, position.Y - WorldPosition.Y) * SECONDS_PER_UNIT;
        return this;
    }

    protected override PoolSceneObject BuildAnother() => new AlphabetFX(BuildParticles);
}
