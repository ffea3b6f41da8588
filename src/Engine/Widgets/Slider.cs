using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Foundation.Events;

namespace Velmora.Engine.Widgets;

/// <summary>A value from 0 to 1, shown by how far an image is filled, where a handle stands, or both.</summary>
public class Slider : Widget
{
    private readonly Image? fill;
    private readonly Widget? handle;

    /// <param name="track">The backdrop. It gives the slider its size, and may hold the fill.</param>
    public Slider(Widget track, Image? fill = null, Widget? handle = null)
        : base(track)
    {
        (this.fill, this.handle) = (fill, handle);
        fill?.FillAmount = 0;
        if (handle is not null)
        {
            Add(handle.Floating(Anchor.Center));
        }
    }

    public EngineEvent1<float> OnValueChanged { get; } = new();

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field != clamped)
            {
                field = clamped;
                fill?.FillAmount = clamped;
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    /// <summary>Whether the player can move it; otherwise it only shows its value.</summary>
    public bool Interactable
    {
        get => TakesInput;
        set => TakesInput = value;
    }

    protected internal override bool FollowsDrags => Interactable;

    private float Travel => Size.X - (handle?.Size.X ?? 0);

    protected internal override void OnPointerDown(PointerEvent press)
    {
        base.OnPointerDown(press);
        OnDrag(press);
    }

    protected internal override void OnDrag(PointerEvent drag) => Value = (FromScreen(drag.Position).X / Travel) + 0.5f;

    protected internal override void OnWheel(System.Numerics.Vector2 position, float notches) => Value += notches / 10;

    protected override void Draw(Painter painter) => handle?.X = (Value - 0.5f) * Travel;
}
