using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>
/// Plays a particle system for its duration, or for ever if it loops. Particles still in flight vanish when the effect
/// returns to its pool, so the duration should cover their lifetime.
/// </summary>
public class ParticleFX : FX
{
    private WaitExe? wait;

    public ParticleFX(Func<ParticleSystem> buildParticles)
    {
        BuildParticles = buildParticles;
        Particle = Add(buildParticles());
    }

    public ParticleSystem Particle { get; }

    protected Func<ParticleSystem> BuildParticles { get; }

    public override BaseExecution Play()
    {
        Particle.Play();
        if (Particle.Loops)
        {
            return BaseExecution.Never;
        }

        wait?.Stop();
        wait = new WaitExe(Particle.Duration);
        wait.OnExecutionEnd += Destroy;
        return wait.Execute();
    }

    public override BaseExecution PlayUnexecuted() => new ProcessExe(Play);

    public override void Stop()
    {
        Particle.Stop();
        wait?.Stop();
    }

    public override void Pause()
    {
        Particle.Pause();
        wait?.Pause();
    }

    public override void Resume()
    {
        Particle.Resume();
        wait?.Resume();
    }

    public override void OnSpawned()
    {
        Stop();
        Particle.Clear();
    }

    protected override PoolSceneObject BuildAnother() => new ParticleFX(BuildParticles);
}
