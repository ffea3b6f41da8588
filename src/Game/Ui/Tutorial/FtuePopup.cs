namespace Velmora.Game.Ui.Tutorial;

/// <summary>The astronaut's speech bubble. It stands by the hand, clear of both the hand and the highlight.</summary>
public sealed class FtuePopup : Widget
{
    private const float WIDTH = 296;
    private const float GAP = 40;
    private const float SIDE_SHIFT = 80;
    private const float CLEARANCE = 6;

    /// <summary>The height of the wallet at the top of the screen.</summary>
    private const float WALLET_HEIGHT = 62;

    private readonly Label description = Kit.Body(17, Align.Start);
    private readonly PointerHand ftueHand;
    private readonly HighlightManager highlights;

    public FtuePopup(PointerHand ftueHand, HighlightManager highlights)
    {
        (this.ftueHand, this.highlights) = (ftueHand, highlights);
        description.Color = Palette.Ink;
        var speech = new Row(gap: 4) { new Image("Portraits/astronaut").High(66), description.Growing() };
        this.With(Kit.Bubble(speech).Padded(new Insets(6, 10, 14, 12))).Wide(WIDTH).Anchored(Anchor.Center).Hidden();
    }

    public void ShowPopup(string key, bool isAbove)
    {
        var side = isAbove ? Vector2.UnitY : -Vector2.UnitY;
        show(key, new Vector2(Screen.WIDTH / 2, ftueHand.Rest.Y) + (side * (ftueHand.Size.Y + GAP)), side);
    }

    /// <param name="isLeft">Whether it stands on the hand's left.</param>
    /// <param name="isCentred">On the left: whether it starts from the middle of the screen or further out.</param>
    public void ShowPopupNearHand(string key, bool isLeft, bool isCentred)
    {
        var shift = !isLeft ? SIDE_SHIFT + 30 : isCentred ? 0 : -SIDE_SHIFT;
        show(key, new Vector2((Screen.WIDTH / 2) + shift, ftueHand.Rest.Y), isLeft ? -Vector2.UnitX : Vector2.UnitX);
    }

    public void HidePopup() => Active = false;

    private void show(string key, Vector2 center, Vector2 wayOut)
    {
        Active = true;
        description.Text = Words.Get(key);
        var taken = (highlights.Current?.Window.Union(ftueHand.Path) ?? ftueHand.Path).Grown(CLEARANCE);
        var margin = (Size / 2) + new Vector2(2);
        var free = Rect.Between(margin, Screen.Size - margin - new Vector2(0, WALLET_HEIGHT));

        // It stands clear of the wallet at the top, too; when there is no room that way, it goes the other way.
        var place = clearOf(taken, center, wayOut);
        if (!free.Contains(place))
        {
            var across = center + (Vector2.Dot(taken.Center - center, wayOut) * wayOut);
            var other = clearOf(taken, across, -wayOut);
            place = free.Contains(other) ? other : place;
        }

        Position = Vector2.Clamp(place, margin, Screen.Size - margin) - Screen.Center;
        this.KillTweens();
        this.Scaled(0.8f).ScaleTo(1, 0.2f);
    }

    private Vector2 clearOf(Rect taken, Vector2 center, Vector2 wayOut)
    {
        while (Rect.Around(center, Size).Overlaps(taken))
        {
            center += wayOut;
        }

        return center;
    }
}
