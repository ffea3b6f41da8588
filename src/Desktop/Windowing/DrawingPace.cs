namespace Velmora.Desktop.Windowing;

/// <summary>
/// Which frames are drawn: every one while the window has the focus, a few a second while the player is busy in
/// another window beside it, and none while the system reports it covered. The game runs every frame all the same.
/// </summary>
public sealed class DrawingPace
{
    /// <summary>Enough to see the mine at work from the corner of an eye.</summary>
    public const int UNFOCUSED_FRAMES_A_SECOND = 3;

    private static readonly TimeSpan unfocusedInterval = TimeSpan.FromSeconds(1.0 / UNFOCUSED_FRAMES_A_SECOND);

    // So that the first frame is drawn at once.
    private TimeSpan sinceDrawn = unfocusedInterval;

    /// <summary>Whether to draw the frame that has just run, <paramref name="elapsed"/> after the one before it.</summary>
    public bool IsDue(TimeSpan elapsed, bool isFocused, bool isCovered)
    {
        sinceDrawn += elapsed;
        if (isCovered || (!isFocused && sinceDrawn < unfocusedInterval))
        {
            return false;
        }

        // Counted from when the frame was due, so that the rate holds however the frames fall; a long wait, or the
        // focus, starts the count again.
        var late = sinceDrawn - unfocusedInterval;
        sinceDrawn = !isFocused && late < unfocusedInterval ? late : TimeSpan.Zero;
        return true;
    }
}
