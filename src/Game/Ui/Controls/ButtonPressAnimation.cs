/*
 * Shrinks the widget it sits on while pressed and restores it on release, through one tween at a
 * time.
 */
namespace Velmora.Game.Ui.Controls;

/// <summary>Dips its widget while the pointer holds it.</summary>
public sealed class ButtonPressAnimation : Component
{
    private const float PRESSED_SCALE = 0.9f;
    private const float DURATION = 0.15f;

    private Tween? tween;

    protected override void OnCreated()
    {
        var widget = (Widget)Node;
        widget.Pressed += _ => scaleTo(widget is Button { Interactable: false } ? 1 : PRESSED_SCALE);
        widget.Released += _ => scaleTo(1);
    }

    private void scaleTo(float scale)
    {
        // A quick release would otherwise leave two tweens driving the scale.
        tween?.Kill();
        tween = Node.ScaleTo(scale, DURATION);
    }
}
