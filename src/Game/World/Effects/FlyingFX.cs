using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>An effect that flies to a target and then returns to its pool. Stopped, it stays where it is.</summary>
public abstract class FlyingFX : FX
{
    private Vector2 target;
    private BaseExecution? exe;

    /// <param name="position">In the world.</param>
    public FlyingFX SetTarget(Vector2 position)
    {
        target = position;
        return this;
    }

    public override BaseExecution PlayUnexecuted() => exe = Flight() > new ActionExe(Destroy);

    public override void Stop() => exe?.Stop();

    /// <summary>Everything before the return to the pool.</summary>
    protected abstract BaseExecution Flight();

    protected TweenExe FlyToTarget(float seconds) => MoveInWorld(_ => target, seconds);
}
