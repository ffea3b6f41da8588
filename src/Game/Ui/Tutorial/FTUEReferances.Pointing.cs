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
        var target = highlight.ScreenBounds;
        View.HideUserHelpHand();
        var reach = FINGER_REACH + (prompt.Direction == PointerHand.Right ? PointerHand.TRAVEL : 0);
        var edge = target.Center - (prompt.Direction * target.Size / 2);
        PointerHand.PointScreenPos(edge + (prompt.Direction * reach), prompt.Direction);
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
