/*
 * Runs a row of stacked pictures from one clock, which sets the opacity of each. Show only adds
 * pictures and switches the widget on; the clock waits for IsRunning. Clear removes the pictures
 * and resets the clock.
 */
namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Screenshots that fade in one after the other, leaving a pause for the banner behind them.</summary>
public sealed class PromoSlideshow : Widget
{
    private const float SLIDE_SECONDS = 2;
    private const float FADE_SECONDS = 0.35f;

    private float time;

    public bool IsRunning { get; set; }

    public void Show(IEnumerable<string?> screenshots)
    {
        foreach (var name in screenshots)
        {
            Add(new PromoPicture { Opacity = 0 }).Load(name);
        }

        Active = true;
    }

    public void Clear()
    {
        DestroyChildren();
        (Active, IsRunning, time) = (false, false, 0);
    }

    protected override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        // One extra slot is the banner's pause: four pictures make a cycle of 10 seconds.
        time = (time + GameTime.UnscaledDelta) % ((Children.Count + 1) * SLIDE_SECONDS);
        for (var i = 0; i < Children.Count; i++)
        {
            var fades = (time - (i * SLIDE_SECONDS)) / FADE_SECONDS;
            // Opacity rises over 0.35 seconds, holds until 2.35 and is gone at 2.7. The next
            // picture starts at 2 and is full at 2.35, so the banner does not show through between
            // them.
            Children[i].Opacity = Math.Clamp(Math.Min(fades, (SLIDE_SECONDS / FADE_SECONDS) + 2 - fades), 0, 1);
        }
    }
}
