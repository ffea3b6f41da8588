/*
 * Catches the input over the world and reports it as two events: the vertical step of each drag,
 * and a click when a press is released soon and near its start. Interactive silences both, while
 * the surface goes on taking the input.
 */
using Velmora.Engine.Input;

namespace Velmora.Game.Ui.Screens;

/// <summary>The invisible surface over a world, which tells drags from taps.</summary>
public sealed class ScrollArea : Widget
{
    private const float TAP_REACH = 10;

    private static readonly TimeSpan longestTap = TimeSpan.FromSeconds(0.4);

    private Vector2 pointerDownPosition;
    /// <summary>
    /// Null when the press came while Interactive was off. A comparison with null is false, so such
    /// a press never becomes a click, even if Interactive is on again by the release.
    /// </summary>
    private DateTime? pointerClickedTime;

    public ScrollArea() => TakesInput = true;

    /// <summary>The vertical step of a drag, in pixels.</summary>
    public event Action<float>? OnDragYChange;

    public event Action<Vector2>? OnScreenClicked;

    public bool Interactive { get; set; } = true;

    protected override bool FollowsDrags => true;

    protected override void OnDrag(PointerEvent drag)
    {
        if (Interactive)
        {
            OnDragYChange?.Invoke(drag.Delta.Y);
        }
    }

    protected override void OnPointerDown(PointerEvent press) =>
        (pointerDownPosition, pointerClickedTime) = (press.Position, Interactive ? Clock.UtcNow : null);

    /// <summary>
    /// Both limits are exclusive: a release 6 pixels away after 0.3 seconds is a click, one at 10
    /// pixels or after 0.4 seconds is not.
    /// </summary>
    protected override void OnPointerUp(PointerEvent release)
    {
        if (Interactive
            && Vector2.Distance(release.Position, pointerDownPosition) < TAP_REACH
            && Clock.UtcNow - pointerClickedTime < longestTap)
        {
            OnScreenClicked?.Invoke(release.Position);
        }
    }
}
