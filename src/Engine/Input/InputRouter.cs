using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Input;

/// <summary>
/// Collects what the host reports, in screen pixels, and hands it to the widgets at the start of the next frame.
/// </summary>
public sealed class InputRouter(Func<Vector2, Widget?> widgetAt)
{
    /// <summary>A hand is never quite still: a press has to move this far to become a drag.</summary>
    private const float DRAG_THRESHOLD = 6;

    private readonly List<Report> reports = [];
    private readonly HashSet<Key> keysPressed = [];
    private Widget? pressed;
    private Widget? follower;
    private Vector2 pressPosition;
    private Rect pressedBounds;
    private bool isDragging;

    private enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
        Key,
        Text,
    }

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the pointer went up in this frame, anywhere.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>What was typed since the last frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>How often the pointer has gone down, anywhere.</summary>
    internal long PressCount { get; private set; }

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Like <see cref="WasPressed"/>, but nobody else will hear of this press.</summary>
    public bool Consume(Key key) => keysPressed.Remove(key);

    public void Press(Vector2 position) => reports.Add(new Report(Kind.Press, position));

    public void Move(Vector2 position)
    {
        // One move a frame, so that a drag's step is the distance of a frame however often the mouse reports.
        if (reports is [.., { Kind: Kind.Move }])
        {
            reports.RemoveAt(reports.Count - 1);
        }

        reports.Add(new Report(Kind.Move, position));
    }

    public void Release(Vector2 position) => reports.Add(new Report(Kind.Release, position));

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public void Wheel(Vector2 position, float notches) => reports.Add(new Report(Kind.Wheel, position, notches));

    public void PressKey(Key key) => reports.Add(new Report(Kind.Key, PointerPosition, Key: key));

    public void Type(string text) => reports.Add(new Report(Kind.Text, PointerPosition, Text: text));

    internal void Dispatch()
    {
        keysPressed.Clear();
        (TypedText, WasReleased) = ("", false);

        // A frame takes one click or key at most: what it opens or closes must be in place before the next one lands.
        var count = reports.FindIndex(static report => report.Kind is Kind.Release or Kind.Key) is >= 0 and var last
            ? last + 1
            : reports.Count;
        for (var i = 0; i < count; i++)
        {
            Log.Guard((router: this, report: reports[i]), static it => it.router.handle(it.report));
        }

        reports.RemoveRange(0, count);
    }

    private static Widget? followerOf(Node? node) =>
        node is null or Widget { FollowsDrags: true } ? (Widget?)node : followerOf(node.Parent);

    private static Widget? ifAlive(Widget? widget) => widget?.IsDestroyed == false ? widget : null;

    private void handle(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Press when !IsPointerDown:
                press(report.Position);
                break;
            case Kind.Move:
                move(report.Position);
                break;
            case Kind.Release when IsPointerDown:
                move(report.Position);
                release(report.Position);
                break;
            case Kind.Wheel when !IsPointerDown:
                followerOf(widgetAt(report.Position))?.OnWheel(report.Position, report.Notches);
                break;
            case Kind.Key:
                keysPressed.Add(report.Key);
                break;
            case Kind.Text:
                TypedText += report.Text;
                break;
        }
    }

    private void press(Vector2 position)
    {
        (IsPointerDown, isDragging) = (true, false);
        PressCount++;
        PointerPosition = pressPosition = position;
        pressed = widgetAt(position);
        pressedBounds = pressed?.ScreenBounds ?? default;
        follower = followerOf(pressed);
        pressed?.OnPointerDown(new PointerEvent(position));
    }

    private void move(Vector2 position)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (ifAlive(follower) is not { } target || delta == Vector2.Zero)
        {
            return;
        }

        if (!isDragging && Vector2.Distance(position, pressPosition) >= DRAG_THRESHOLD)
        {
            isDragging = true;
            if (pressed != target)
            {
                ifAlive(pressed)?.OnPointerUp(new PointerEvent(position, IsCancelled: true));
                pressed = null;
            }
        }

        if (isDragging)
        {
            target.OnDrag(new PointerEvent(position, delta));
        }
    }

    private void release(Vector2 position)
    {
        var (target, dragged) = (ifAlive(pressed), isDragging ? ifAlive(follower) : null);
        (IsPointerDown, WasReleased, pressed, follower) = (false, true, null, null);
        var isClick = target is not null && !isDragging && isStillOn(target, position);
        dragged?.OnDragEnd();
        target?.OnPointerUp(new PointerEvent(position));
        if (isClick)
        {
            target!.OnPointerClick(new PointerEvent(position));
        }
    }

    // A button that dips under the press must not slip out from under a pointer near its edge.
    private bool isStillOn(Widget target, Vector2 position) => widgetAt(position) == target
        || (pressedBounds.Contains(position) && widgetAt(pressedBounds.Center) == target);

    private readonly record struct Report(
        Kind Kind, Vector2 Position, float Notches = 0, Key Key = default, string? Text = null);
}
