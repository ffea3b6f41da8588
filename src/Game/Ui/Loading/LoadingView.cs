/*
 * Covers the screen with a poster, the animated name and a progress bar. SetState(true) shows it
 * and runs the bar to 95 per cent, where it waits; SetState(false) fills the bar and hides the
 * view a moment later. ShowFailure goes through SetState as well, then swaps the bar for a dialog.
 */
namespace Velmora.Game.Ui.Loading;

/// <summary>The title screen, shown until the save has been chosen.</summary>
public sealed class LoadingView : Widget
{
    private const float NEARLY_FULL = 0.95f;
    private const float FILL_SECONDS = 0.3f;
    private const float HIDE_DELAY = 0.1f;

    private readonly Slider progress;
    private Tween? progressTweener;
    private Routine? pendingHide;

    public LoadingView()
    {
        var fill = ProgressBar.Fill(Tone.Gold);
        progress = new Slider(new ProgressBar(fill), fill);
        (TakesInput, Active) = (true, false);
        // Added first so that the poster covers it while its shapes are still drawn.
        Add(new DrawingRehearsal());
        Add(new Poster("Brand/loading"));
        Add(new LoadingAnimation().Anchored(Anchor.Top, 0, -172));
        Add(progress.Wide(340).Anchored(Anchor.Bottom, 0, 64));
    }

    public void SetState(bool isOn)
    {
        // Both must stop first: an old hide would switch off a view just shown again, and a
        // running tween would pull the full bar back.
        pendingHide?.Stop();
        progressTweener?.Kill();
        if (isOn)
        {
            Active = true;
            progress.Value = 0;
            progressTweener = this.Animate(FILL_SECONDS, t => progress.Value = NEARLY_FULL * t);
        }
        else
        {
            progress.Value = 1;
            // The short delay lets the full bar be seen.
            pendingHide = After(HIDE_DELAY, () => Active = false);
        }
    }

    /// <summary>Stays up with a message in place of the bar.</summary>
    public void ShowFailure(string cause)
    {
        // Also cancels a pending hide, which would take the message away.
        SetState(true);
        progress.Active = false;
        var message = new Column(gap: 14)
        {
            new Image("Portraits/robot-offline"),
            Kit.Body().Keyed("save-unusable"),
            Kit.Quiet(lines: 3).Saying(cause),
        };
        Add(Kit.Dialog(message, Kit.Title("oops")).Anchored(Anchor.Bottom, 0, 60));
    }
}
