using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>
/// An item that swells and sends out a ring. Nobody waits for it, and it stays until its owner returns it.
/// </summary>
public sealed class BoostItemFX : FX
{
    private const float SECONDS = 0.7f;

    private static readonly Curve swell = new((0, 1), (0.25f, 1.35f), (0.55f, 0.92f), (1, 1));

    private readonly SpriteRenderer item;
    private readonly SpriteRenderer ring = new("World/Fx/shock-ring") { Color = Palette.Gold, Opacity = 0 };
    private Tween? animator;

    public BoostItemFX(Sprite look) => this.With(ring, item = new SpriteRenderer(look));

    public override BaseExecution Play()
    {
        Stop();
        animator = this.Animate(SECONDS, pose).Eased(Ease.Linear);
        return BaseExecution.Null;
    }

    public override BaseExecution PlayUnexecuted() => new ProcessExe(Play);

    public override void Stop() => animator?.Complete();

    protected override PoolSceneObject BuildAnother() => new BoostItemFX(item.Sprite!);

    private void pose(float share)
    {
        item.Scaled(swell.Evaluate(share));
        ring.Scaled(0.4f + (0.8f * Ease.OutCubic(share))).Opacity = 1 - share;
    }
}
