namespace Velmora.Game.Ui.Tutorial;

/// <summary>
/// The astronaut's speech bubble. It stands by the hand, clear of the hand, the highlight and whatever else the
/// player reads, and speaks the language that is chosen, also when it is chosen while the bubble is shown.
/// </summary>
public sealed class FtuePopup : Widget
{
    private const float WIDTH = 296;
    private const float GAP = 40;
    private const float SIDE_SHIFT = 80;
    private const float CLEARANCE = 6;

    /// <summary>The height of the wallet at the top of the screen.</summary>
    private const float WALLET_HEIGHT = 62;

    /// <summary>The step of its search for room, in pixels.</summary>
    private const float SEARCH_STEP = 2;

    private readonly Label description = Kit.Body(17, Align.Start);
    private readonly PointerHand ftueHand;
    private readonly HighlightManager highlights;
    private readonly Func<List<Sight>> sights;
    private (string Key, Vector2 Center, Vector2 WayOut)? shown;

    public FtuePopup(PointerHand ftueHand, HighlightManager highlights, Func<List<Sight>> sights)
    {
        (this.ftueHand, this.highlights, this.sights) = (ftueHand, highlights, sights);
        description.Color = Palette.Ink;
        var speech = new Row(gap: 4) { new Image("Portraits/astronaut").High(66), description.Growing() };
        this.With(Kit.Bubble(speech).Padded(new Insets(6, 10, 14, 12))).Wide(WIDTH).Anchored(Anchor.Center).Hidden();
        this.FollowLanguage(() =>
        {
            if (Active && shown is var (key, center, wayOut))
            {
                place(key, center, wayOut);
            }
        });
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

    public void HidePopup() => (Active, shown) = (false, null);

    private void show(string key, Vector2 center, Vector2 wayOut)
    {
        Active = true;
        place(key, center, wayOut);
        this.KillTweens();
        this.Scaled(0.8f).ScaleTo(1, 0.2f);
    }

    private void place(string key, Vector2 center, Vector2 wayOut)
    {
        shown = (key, center, wayOut);
        description.Text = Words.Get(key);
        var taken = (highlights.Current?.Window.Union(ftueHand.Path) ?? ftueHand.Path).Grown(CLEARANCE);
        var margin = (Size / 2) + new Vector2(2);
        var free = Rect.Between(margin, Screen.Size - margin - new Vector2(0, WALLET_HEIGHT));
        var seen = sights().Select(static sight => sight.Core).ToList();

        // Out of the way of the hand and the highlight on its own side, or else on the other; and there, where it
        // hides nothing else, or else where it hides the least.
        var across = center + (Vector2.Dot(taken.Center - center, wayOut) * wayOut);
        var places = clearOf(taken, center, wayOut).Concat(clearOf(taken, across, -wayOut))
            .Where(place => free.Contains(place) && !Rect.Around(place, Size).Overlaps(taken));
        var (best, least) = (clearOf(taken, center, wayOut).First(), float.PositiveInfinity);
        foreach (var place in places)
        {
            var hides = hidden(Rect.Around(place, Size), seen);
            (best, least) = hides < least ? (place, hides) : (best, least);
            if (least == 0)
            {
                break;
            }
        }

        Position = Vector2.Clamp(best, margin, Screen.Size - margin) - Screen.Center;
    }

    /// <summary>
    /// The places beyond <paramref name="taken"/> on its way out, nearest first: further out, or aside, or both.
    /// </summary>
    private IEnumerable<Vector2> clearOf(Rect taken, Vector2 center, Vector2 wayOut)
    {
        while (Rect.Around(center, Size).Overlaps(taken))
        {
            center += wayOut;
        }

        var aside = new Vector2(Math.Abs(wayOut.Y), Math.Abs(wayOut.X));
        for (var distance = 0f; distance <= Screen.HEIGHT; distance += SEARCH_STEP)
        {
            for (var along = distance; along >= 0; along -= SEARCH_STEP)
            {
                var drift = aside * (distance - along);
                yield return center + (wayOut * along) + drift;
                yield return center + (wayOut * along) - drift;
            }
        }
    }

    private static float hidden(Rect bubble, List<Rect> seen) => seen.Sum(sight =>
    {
        var part = sight.Intersection(bubble);
        return Math.Max(0, part.Width) * Math.Max(0, part.Height);
    });
}
