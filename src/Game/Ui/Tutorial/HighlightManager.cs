/*
 * Darkens the screen during the tutorial and leaves rounded windows over chosen targets. Both
 * Highlight overloads end in the same list of child highlights, and one made for a node also
 * starts a routine that moves it after that node. EnableHighlighting and DisableHighlighting
 * switch the cover and the listed highlights together, and Draw reads both to decide what to cut
 * out.
 */
using System.Collections;
using SkiaSharp;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>The dark cover and the highlights cut out of it. The cover only darkens; it takes no input.</summary>
public sealed class HighlightManager : Widget
{
    private const float DARKNESS = 0.52f;
    private const float FADE_SECONDS = 0.25f;

    private readonly List<Highlight> highlights = [];
    private double coveredSince;

    public bool IsCovering { get; private set; }

    /// <summary>The highlight that is on, if any.</summary>
    public Highlight? Current => highlights.FindLast(static highlight => highlight.Active);

    /// <summary>Cuts a widget or a thing of the planet out of the cover, for as long as the highlight lives.</summary>
    public Highlight Highlight(Node target)
    {
        var highlight = Highlight(target.ScreenBounds);
        highlight.StartRoutine(highlightFollow(highlight, target));
        return highlight;
    }

    public Highlight Highlight(Rect screenArea)
    {
        var highlight = Add(new Highlight());
        highlight.Update(screenArea);
        highlights.Add(highlight);
        return highlight;
    }

    /// <summary>
    /// Leaves IsCovering as it is, so clearing while the cover is on gives a dark screen without
    /// windows until new highlights are added. The list is emptied after the loop because it can't
    /// change while it is enumerated.
    /// </summary>
    public void ClearAll()
    {
        foreach (var highlight in highlights)
        {
            highlight.Off();
            highlight.Destroy();
        }

        highlights.Clear();
    }

    public void EnableHighlighting()
    {
        // Enabling twice keeps the first start time; otherwise the fade would begin again and the
        // cover would flicker.
        coveredSince = IsCovering ? coveredSince : GameTime.UnscaledNow;
        IsCovering = true;
        highlights.ForEach(highlight => highlight.On());
    }

    public void DisableHighlighting()
    {
        IsCovering = false;
        highlights.ForEach(highlight => highlight.Off());
    }

    protected override void Draw(Painter painter)
    {
        if (!IsCovering)
        {
            return;
        }

        using var windows = painter.ClipTo(Area);
        foreach (var highlight in highlights)
        {
            if (highlight.Active)
            {
                var window = Painter.ToSkia(highlight.Window.Moved(-Screen.Center));
                using var hole = new SKRoundRect(window, Tutorial.Highlight.CORNER);
                // Difference clips add up, so overlapping windows both stay clear. They must come
                // before the fill, which they shape.
                painter.Canvas().ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
            }
        }

        // Unscaled time lets the fade run while the game is paused. After 0.1 s the fade is 0.4
        // and the alpha 0.52 * 0.4 = 0.208.
        var fade = (float)Math.Min(1, (GameTime.UnscaledNow - coveredSince) / FADE_SECONDS);
        painter.FillBox(Area, Palette.Dimmer with { A = DARKNESS * fade });
    }

    private static IEnumerator highlightFollow(Highlight highlight, Node target)
    {
        while (highlight.Active && !target.IsDestroyed)
        {
            highlight.Update(target.ScreenBounds);
            yield return null;
        }
    }
}
