/*
 * Adds a floating child of the given size to the widget it is attached to, and forwards that
 * child's presses, releases and clicks to the widget.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Widgets;

/// <summary>Lets its button be hit in a larger box around its middle.</summary>
public sealed class ButtonHitZone(float width, float height) : Component
{
    /// <summary>
    /// The cast means this component must sit on a node that is a Widget; otherwise creation
    /// throws.
    /// </summary>
    protected override void OnCreated() => Node.Add(
        new EmptyGraphic((Widget)Node) { Name = "Button Hit Zone", TakesInput = true }
            .Sized(width, height)
            .Floating(Anchor.Center));

    private sealed class EmptyGraphic(Widget button) : Widget
    {
        protected internal override void OnPointerDown(PointerEvent press) => button.OnPointerDown(press);

        protected internal override void OnPointerUp(PointerEvent release) => button.OnPointerUp(release);

        protected internal override void OnPointerClick(PointerEvent click) => button.OnPointerClick(click);
    }
}
