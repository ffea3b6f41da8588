/*
 * Pairs a sprite with a faint glow and flies both in half a second to the target set through
 * FlyingFX, which then returns the effect to its pool.
 */
using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>Something collected, on its way to where it is counted.</summary>
public sealed class CollectableFX : FlyingFX
{
    private const float FLIGHT_SECONDS = 0.5f;

    /// <summary>
    /// Kept so that BuildAnother can give a copy the same sprite.
    /// </summary>
    private readonly Sprite look;

    public CollectableFX(Sprite look)
    {
        this.look = look;
        Add(new SpriteRenderer("World/Fx/glow") { Color = Color.White.Faded(0.6f) });
        Add(new SpriteRenderer(look));
    }

    protected override BaseExecution Flight() => FlyToTarget(FLIGHT_SECONDS);

    protected override PoolSceneObject BuildAnother() => new CollectableFX(look);
}
