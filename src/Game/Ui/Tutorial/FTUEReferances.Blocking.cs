using System.Collections;
using Velmora.Game.Ui.Popups;
using Velmora.Game.World.Planet;

namespace Velmora.Game.Ui.Tutorial;

// When a step may take the player's input, and when it has to give it back.
public sealed partial record FTUEReferances
{
    private const double POLL_SECONDS = 0.3;
    private const double AFTER_POPUP_SECONDS = 0.5;

    private AreaView? blockedView;
    private BasePopup? ownPopup;
    private bool hasGivenUp;

    /// <summary>Whether the step must begin again: its planet is gone, or somebody else's popup has come up.</summary>
    public bool IsInterrupted => hasGivenUp || (blockedView is not null
        && (blockedView != GameManager.AreaView
            || (PopupService.CurrentPopup is { IsClosing: false } popup && popup != ownPopup)));

    /// <summary>No popup, mini-game, clip or anything else lies over the open planet.</summary>
    private bool IsScreenFree =>
        IsOnPlanet && PopupService.CurrentPopup is null && !MiniGameService.IsMiniGameActive
        && Stage.Current.WidgetAt(Screen.Center) == UiManager.ScrollArea;

    /// <summary>Waits, with input on and the cover off, until the screen is free and the condition holds.</summary>
    public IEnumerator WaitForTurn(Func<bool> condition)
    {
        while (!IsScreenFree || !condition())
        {
            EndTutorialBlocking();
            if (PopupService.CurrentPopup is { } popup)
            {
                yield return Wait.Until(() => popup.IsClosing);
                yield return Wait.Seconds(AFTER_POPUP_SECONDS);
            }
            else
            {
                yield return Wait.Seconds(POLL_SECONDS);
            }
        }
    }

    public void StartTutorialBlocking()
    {
        setInput(false);
        HighlightManager.ClearAll();
        HighlightManager.EnableHighlighting();
    }

    public void EndTutorialBlocking()
    {
        HighlightManager.DisableHighlighting();
        PointerHand.Hide();
        TurnInputBackOn();
    }

    /// <summary>Leaves the cover as it is, for the next step to take over.</summary>
    public void TurnInputBackOn() => setInput(true);

    /// <summary>Hands the popup that the last tap opened to the lesson; with another, the step begins again.</summary>
    public IEnumerator InPopup<T>(Func<T, IEnumerator> lesson)
        where T : BasePopup
    {
        hasGivenUp = ownPopup is not T { IsClosing: false };
        yield return hasGivenUp ? Wait.While(() => true) : lesson((T)ownPopup!);
    }

    private void setInput(bool isOn)
    {
        UiManager.ScrollArea.Interactive = PopupManager.Interactive = UiManager.Interactive = isOn;
        blockedView = isOn ? null : GameManager.AreaView;
    }
}
