using System.Collections;
using Velmora.Economy.Ports;
using Velmora.Foundation.Executions;
using Velmora.Game.World.Audio;

namespace Velmora.Game.Ui.Tutorial;

public enum BubbleSide
{
    Above,
    Below,
    Beside,
    FarBeside,
}

/// <summary>One thing that the player is asked to tap.</summary>
/// <param name="Action">What the tap on its highlight really does.</param>
/// <param name="Direction">The way the hand points.</param>
public sealed record Prompt(Node Target, Action? Action, Vector2 Direction)
{
    public (string Key, BubbleSide Side)? Bubble { get; init; }

    /// <inheritdoc cref="Highlight.ShowsTop"/>
    public bool ShowsTop { get; init; }

    /// <summary>Whether the highlight stays on after the tap, for the player to watch what they have started.</summary>
    public bool StaysLit { get; init; }
}

// Showing the player what to tap.
public sealed partial record FTUEReferances
{
    private const float CAMERA_SECONDS = 0.8f;
    private const double CAMERA_WAIT = 1;
    private const double POPUP_OPENING = 0.4;

    /// <summary>How far the fingertip reaches onto its target, in pixels.</summary>
    private const float FINGER_REACH = 10;

    /// <summary>How close to the ends of the target's side the hand may point, and how far it slides at a time.</summary>
    private const float SIDE_INSET = 8;
    private const float SLIDE_STEP = 4;

    /// <summary>Highlights the target, points at it, and waits for the tap.</summary>
    public IEnumerator PointAt(Prompt prompt)
    {
        var highlight = HighlightManager.Highlight(prompt.Target);
        highlight.ShowsTop = prompt.ShowsTop;
        if (prompt.Target is Widget && ownPopup is { IsSettled: false, IsClosing: false })
        {
            yield return animateHighlight(highlight);
        }

        highlight.Does(() =>
        {
            highlight.Interactable = false;
            prompt.Action?.Invoke();
            ownPopup = PopupService.CurrentPopup;
        });
        View.HideUserHelpHand();
        var (point, direction, scale) = handPlace(highlight, prompt.Direction);
        PointerHand.PointScreenPos(point, direction, scale);
        showBubble(prompt.Bubble);
        AudioManager.Instance.PlaySound(SoundsType.UiTutorialPopup);
        yield return new WaitForEngineEventExe(highlight.OnClick);

        PointerHand.Hide();
        FtuePopup.HidePopup();
        highlight.Active = prompt.StaysLit;
    }

    public IEnumerator moveCamera(float y)
    {
        GameManager.CameraManager.StopOldMove();
        GameManager.CameraManager.MoveToPosition(y, CAMERA_SECONDS);
        yield return Wait.Seconds(CAMERA_WAIT);
    }

    /// <summary>Brings the surface back if the player has scrolled away from it.</summary>
    public IEnumerator ShowSurface()
    {
        GameManager.CameraManager.StopOldMove();
        if (GameManager.CameraManager.PositionY != 0)
        {
            yield return moveCamera(0);
        }
    }

    // The highlight grows with its popup, and takes no tap until both are at rest.
    private static IEnumerator animateHighlight(Highlight highlight)
    {
        highlight.Interactable = false;
        yield return Wait.Seconds(POPUP_OPENING);
        highlight.Interactable = true;
    }

    /// <summary>
    /// Where the hand points from so that it covers no text and no other button: from the step's side when there is
    /// room there, sliding along the target's edge if need be; otherwise from another side; and only when no side has
    /// room for the whole hand, a smaller one. Where nothing fits, the one that hides least.
    /// </summary>
    private (Vector2 Point, Vector2 Direction, float Scale) handPlace(Highlight highlight, Vector2 preferred)
    {
        var (target, window) = (highlight.ScreenBounds, highlight.Window);
        var sights = FtueManager.Sights()
            .Where(sight => !(sight.IsPicture && window.Contains(sight.Place.Center)))
            .Select(static sight => sight.Core)
            .ToList();
        Vector2[] directions = [preferred, PointerHand.Down, PointerHand.Left, PointerHand.Right, PointerHand.Up];
        var places =
            from scale in PointerHand.Scales
            from direction in directions.Distinct()
            let across = new Vector2(Math.Abs(direction.Y), Math.Abs(direction.X))
            let reach = (FINGER_REACH + (direction == PointerHand.Right ? PointerHand.TRAVEL : 0)) * scale
            let edge = target.Center - (direction * target.Size / 2) + (direction * reach)
            from slide in slides(Vector2.Dot(target.Size, across) / 2)
            select (Point: edge + (across * slide), Direction: direction, Scale: scale);
        return places.MinBy(place => coverage(PointerHand.PathFor(place.Point, place.Direction, place.Scale), sights));
    }

    /// <summary>0 first, then further out on either side, to the ends of a side half as long as given.</summary>
    private static IEnumerable<float> slides(float half)
    {
        yield return 0;
        for (var slide = SLIDE_STEP; slide <= half - SIDE_INSET; slide += SLIDE_STEP)
        {
            yield return slide;
            yield return -slide;
        }
    }

    /// <summary>How much of the sights, and of the hand itself beyond the screen's edges, would be hidden.</summary>
    private static float coverage(Rect path, List<Rect> sights)
    {
        var offScreen = area(path) - area(path.Intersection(Screen.Bounds));
        return sights.Sum(sight => area(sight.Intersection(path))) + offScreen;

        static float area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);
    }

    private void showBubble((string Key, BubbleSide Side)? bubble)
    {
        switch (bubble)
        {
            case (var key, var side and (BubbleSide.Above or BubbleSide.Below)):
                FtuePopup.ShowPopup(key, isAbove: side == BubbleSide.Above);
                break;
            case var (key, side):
                FtuePopup.ShowPopupNearHand(key, isLeft: true, isCentred: side == BubbleSide.Beside);
                break;
        }
    }
}
