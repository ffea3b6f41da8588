/*
 * Each update measures how far its own node has moved on screen and places the target from that
 * movement.
 */
namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Lets an icon trail a little behind its place while the list scrolls.</summary>
public sealed class HalvexCrossPromo_MoreGames_IconOffset(Node target) : Component
{
    private const float LONGEST_STEP = 0.1f * Node.PIXELS_PER_UNIT;
    private const float FOLLOW_RATE = 25;

    private Vector2? lastPos;

    protected override void OnEnabled() => lastPos = null;

    protected override void OnUpdate()
    {
        var currentPos = Node.ScreenPosition;
        // The first update after enabling counts as no movement, so a place remembered from before
        // cannot make the icon jump.
        var movement = currentPos - (lastPos ?? currentPos);
        // At rest the division gives infinity and Min picks 1, so the step is zero.
        var step = movement * Math.Min(1, LONGEST_STEP / movement.Length());
        target.Position = Vector2.Lerp(-movement, step, Math.Min(1, FOLLOW_RATE * GameTime.UnscaledDelta));
        lastPos = currentPos;
    }
}
