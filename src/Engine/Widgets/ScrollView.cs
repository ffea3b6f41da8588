/*
 * Shows content through a clipping Port and scrolls it by moving Content.Y, which is the only
 * store of the offset. Drags move the content at once and are also summed, so that OnUpdate can
 * turn them into a velocity; the wheel only adds velocity. After release, OnUpdate applies that
 * velocity and lets it decay.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Widgets;

/// <summary>A window on taller content, which scrolls by drag and wheel and glides to rest.</summary>
public class ScrollView : Widget
{
    private const float FRICTION = 7;
    private const float WHEEL_DISTANCE = 80;
    private const float THUMB_WIDTH = 4;
    private const float THUMB_GAP = 3;

    private readonly Widget port;
    private float velocity;
    private float dragged;
    private bool isDragging;

    public ScrollView(Widget content)
    {
        Content = content;
        TakesInput = true;
        port = Add(new Port { content });
    }

    public Widget Content { get; }

    /// <summary>It is as tall as its content, up to this.</summary>
    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>How far the content has been scrolled from its top, in pixels.</summary>
    public float Offset
    {
        get => Content.Y;
        set => Content.Y = Math.Clamp(value, 0, Range);
    }

    protected internal override bool FollowsDrags => true;

    /// <summary>
    /// Never negative, so the clamp in Offset stays valid when the content fits.
    /// </summary>
    private float Range => Math.Max(0, Content.Size.Y + Content.Margin.Total.Y - port.Size.Y);

    public void ScrollToTop() => (Offset, velocity) = (0, 0);

    /// <summary>Scrolls just far enough to show the whole of <paramref name="item"/>.</summary>
    public void Reveal(Widget item)
    {
        var (window, wanted) = (port.ScreenBounds, item.ScreenBounds);
        // Y points up, so a larger Offset lifts the content. An item reaching 40 below the window
        // adds 40; one reaching above it subtracts.
        Offset += Math.Max(0, window.Bottom - wanted.Bottom) - Math.Max(0, wanted.Top - window.Top);
        velocity = 0;
    }

    protected internal override void OnPointerDown(PointerEvent press)
    {
        velocity = 0;
        base.OnPointerDown(press);
    }

    protected internal override void OnDrag(PointerEvent drag)
    {
        isDragging = true;
        dragged += drag.Delta.Y;
        Offset += drag.Delta.Y;
    }

    protected internal override void OnDragEnd() => isDragging = false;

    /// <summary>
    /// Decay at FRICTION makes a glide cover about velocity / FRICTION, so a notch travels roughly
    /// WHEEL_DISTANCE.
    /// </summary>
    protected internal override void OnWheel(Vector2 position, float notches) =>
        velocity -= notches * WHEEL_DISTANCE * FRICTION;

    protected override Vector2 MeasureContent(float maxWidth) =>
        Vector2.Min(base.MeasureContent(maxWidth), new Vector2(float.PositiveInfinity, MaxHeight));

    protected override void OnUpdate()
    {
        var seconds = GameTime.UnscaledDelta;
        if (isDragging && seconds > 0)
        {
            // Averaging with the last speed smooths jitter, and holding still before release
            // halves the speed every update.
            velocity = float.Lerp(velocity, dragged / seconds, 0.5f);
        }
        else if (velocity != 0 || Offset != 0)
        {
            // Runs even at zero velocity while Offset isn't 0, because assigning it clamps again
            // after the content has shrunk.
            Offset += velocity * seconds;
            velocity = Math.Abs(velocity) < 5 ? 0 : velocity * MathF.Exp(-FRICTION * seconds);
        }

        dragged = 0;
    }

    protected override void Draw(Painter painter)
    {
        if (Range < 1)
        {
            return;
        }

        // A 300 high window with Range 600 gets a thumb of 100; at Offset 300 it sits halfway down
        // its 200 of travel.
        var length = Size.Y * Size.Y / (Size.Y + Range);
        var top = Area.Top - ((Size.Y - length) * Offset / Range);
        var thumb = new Rect(Area.Right + THUMB_GAP, top - length, THUMB_WIDTH, length);
        painter.FillBox(thumb, Color.White.Faded(0.35f), THUMB_WIDTH / 2);
    }

    private sealed class Port : Widget
    {
        protected override Rect? Clip => Area;

        protected override void ArrangeContent(Rect inner)
        {
            // Content gets its full height, hung from the window's top, so Offset 0 shows its
            // beginning.
            var height = MeasureContent(inner.Width).Y;
            base.ArrangeContent(inner with { Bottom = inner.Top - height, Height = height });
        }
    }
}
