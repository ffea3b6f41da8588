using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>A visual effect, played as an execution. One that ends returns itself to its pool, if it has one.</summary>
public abstract class FX : PoolSceneObject
{
    // Executions run outside the scene tree, and would otherwise outlive the effect.
    protected FX() => WhenDestroyed(Stop);

    public virtual BaseExecution Play() => PlayUnexecuted().Execute();

    /// <summary>The effect as a step that has not been started.</summary>
    public abstract BaseExecution PlayUnexecuted();

    public abstract void Stop();

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    /// <param name="position">In the world.</param>
    public FX SetPosition(Vector2 position)
    {
        WorldPosition = position;
        return this;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, unscaled, where it stands.</summary>
    public FX SetParent(Node parent)
    {
        MoveUnder(parent);
        Scale = Vector2.One;
        return this;
    }

    /// <summary>A step that moves through the world, to a place worked out from where the effect then stands.</summary>
    protected TweenExe MoveInWorld(Func<Vector2, Vector2> destinationFrom, float seconds) => new(() =>
    {
        var (from, to) = (WorldPosition, destinationFrom(WorldPosition));
        return this.Animate(seconds, share => WorldPosition = Vector2.Lerp(from, to, share));
    });
}
