using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Widgets;

// What a widget hears of the pointer.
public partial class Widget
{
    /// <summary>How far a drag one notch of the wheel stands for, in pixels.</summary>
    private const float WHEEL_STEP = 14;

    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    /// <summary>Whether a press stops here instead of reaching what lies behind.</summary>
    public bool TakesInput { get; set; }

    /// <summary>Whether it follows drags and the wheel, also those that begin on a widget inside it.</summary>
    protected internal virtual bool FollowsDrags => false;

    public override bool Touches(Vector2 point) => TakesInput && Area.Contains(point);

    protected internal virtual void OnPointerDown(PointerEvent press) => Pressed?.Invoke(press);

    /// <summary>Always follows a press, wherever the pointer has gone.</summary>
    protected internal virtual void OnPointerUp(PointerEvent release) => Released?.Invoke(release);

    /// <summary>Pressed and released on this widget, with no drag taking over.</summary>
    protected internal virtual void OnPointerClick(PointerEvent click)
    {
    }

    protected internal virtual void OnDrag(PointerEvent drag)
    {
    }

    protected internal virtual void OnDragEnd()
    {
    }

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    protected internal virtual void OnWheel(Vector2 position, float notches)
    {
        OnDrag(new PointerEvent(position, new Vector2(0, -notches * WHEEL_STEP)));
        OnDragEnd();
    }
}
