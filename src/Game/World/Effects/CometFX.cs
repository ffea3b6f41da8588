/*
 * Flies a light to its target with a tail of glows strung on a straight line behind it. In each
 * frame the tail's end closes in on the light, and the glows are spread anew between the two.
 */
using Velmora.Engine.Pools;
using Velmora.Foundation.Executions;

namespace Velmora.Game.World.Effects;

/// <summary>A light that shoots to its target, and lingers there while its tail catches up.</summary>
public sealed class CometFX : FlyingFX
{
    private const float FLIGHT_SECONDS = 0.25f;
    private const float LINGER_SECONDS = 0.2f;
    private const float TAIL_CATCH_UP_RATE = 5;
    private const int TAIL_GLOWS = 16;

    private readonly Node tail = [];
    private Vector2 tailEnd;

    public CometFX()
    {
        // Runs from the tip inwards, because OnUpdate puts child 0 at the tail's end: its share of
        // 1 gives scale 0.15, and the last glow's 1/16 about 0.57.
        for (var i = TAIL_GLOWS; i > 0; i--)
        {
            var share = (float)i / TAIL_GLOWS;
            var color = Color.Lerp(Palette.Gold, Color.Hex(0xe0407f), share);
            tail.Add(new SpriteRenderer("World/Fx/glow") { Color = color }.Scaled(0.6f - (0.45f * share)));
        }

        this.With(tail, new SpriteRenderer("World/Fx/glow").Scaled(0.6f), new SpriteRenderer("World/Fx/twinkle"));
    }

    /// <summary>
    /// The tail is gathered first, as a reused comet would otherwise drag it from where its last
    /// flight ended.
    /// </summary>
    protected override BaseExecution Flight() =>
        new ActionExe(gatherTail) > FlyToTarget(FLIGHT_SECONDS) > new WaitExe(LINGER_SECONDS);

    protected override PoolSceneObject BuildAnother() => new CometFX();

    protected override void OnStart() => gatherTail();

    protected override void OnUpdate()
    {
        // The exponential makes the pace independent of the frame rate: 0.2 seconds of lingering
        // leave e^-1, about 37%, of the gap.
        tailEnd = Vector2.Lerp(WorldPosition, tailEnd, MathF.Exp(-TAIL_CATCH_UP_RATE * GameTime.Delta));
        for (var i = 0; i < TAIL_GLOWS; i++)
        {
            tail.Children[i].WorldPosition = Vector2.Lerp(tailEnd, WorldPosition, (float)i / TAIL_GLOWS);
        }
    }

    private void gatherTail() => tailEnd = WorldPosition;
}
