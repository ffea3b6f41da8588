/*
 * Turns presses of a PriceButton into OnClick: a release clicks once, and a hold starts a routine
 * that clicks repeatedly. Press, release and loss of interactivity each stop the routine, so no
 * two run together.
 */
using System.Collections;

namespace Velmora.Game.Ui.Popups.Upgrades;

/// <summary>A price button that clicks when it is released, and again and again while it is held.</summary>
public sealed class UpgradeButton : Widget
{
    private const float REQUIRED_HOLD_TIME = 0.45f;
    private const float UPGRADE_INTERVAL = 0.08f;

    private Routine? repeating;

    public UpgradeButton()
    {
        Add(Button).Caption.Add(CountText);
        Button.Pressed += _ => OnPointerDown();
        Button.Released += _ => OnPointerUp();
    }

    public event Action? OnClick;

    public PriceButton Button { get; } = new(Tone.Confirm, Currency.Coins, "upgrade");

    /// <summary>How many levels one click buys.</summary>
    public Label CountText { get; } = Kit.Outlined();

    /// <summary>False also ends a running repeat.</summary>
    public void SetInteractable(bool isInteractable)
    {
        Button.Interactable = isInteractable;
        if (!isInteractable)
        {
            // This can happen inside the routine's own click, when that purchase leaves too few
            // coins for the next one.
            Stop();
        }
    }

    public void EmitClick() => OnClick?.Invoke();

    public void Stop() => repeating?.Stop();

    public void OnPointerDown()
    {
        Stop();
        if (Button.Interactable)
        {
            repeating = StartRoutine(repeat());
        }
    }

    public void OnPointerUp()
    {
        Stop();
        // After a long hold this adds one last click to the repeated ones.
        if (Button.Interactable)
        {
            EmitClick();
        }
    }

    private IEnumerator repeat()
    {
        // A release within this time stops the routine before its first click, so a tap counts
        // once.
        yield return Wait.Seconds(REQUIRED_HOLD_TIME);
        while (true)
        {
            EmitClick();
            yield return Wait.Seconds(UPGRADE_INTERVAL);
            yield return null;
        }
    }
}
