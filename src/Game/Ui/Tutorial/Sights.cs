using Velmora.Game.World.Planet;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>Something on the screen that the player reads, or taps without reading.</summary>
/// <param name="Place">The part of the screen where it shows.</param>
/// <param name="IsPicture">Whether it is a button that is only a picture, rather than a text.</param>
public readonly record struct Sight(Rect Place, bool IsPicture)
{
    private const float EDGE = 2;

    /// <summary>What must stay clear: all but the outermost pixel or two, which a clear edge may touch.</summary>
    public Rect Core => Place.Grown(-EDGE);
}

/// <summary>Finds what the hand and the bubble must leave in view.</summary>
public static class Sights
{
    /// <summary>
    /// The texts of <paramref name="view"/> and its buttons without one, other than those of
    /// <paramref name="tutorial"/>; each cut down to what its list and the screen let through.
    /// </summary>
    public static List<Sight> Of(Node view, Node tutorial)
    {
        var lists = view.FindAll<ScrollView>().Where(static list => list.IsActiveInScene).ToList();
        var sights = new List<Sight>();
        foreach (var node in view.FindAll<Node>())
        {
            if (!node.IsActiveInScene || node.IsWithin(tutorial) || placeOf(node) is not { } place)
            {
                continue;
            }

            place = place.Intersection(Screen.Bounds);
            foreach (var list in lists)
            {
                place = node.IsWithin(list) ? place.Intersection(list.ScreenBounds) : place;
            }

            if (place is { Width: > 0, Height: > 0 })
            {
                sights.Add(new Sight(place, node is Button));
            }
        }

        return sights;
    }

    private static Rect? placeOf(Node node) => node switch
    {
        Label { Text.Length: > 0 } text => text.TextBounds,
        Button button when isPicture(button) => button.ScreenBounds,

        // Its digits are only written when it is drawn; its coin and their room are there all the time.
        CoinCounter counter => counter.ScreenBounds,
        _ => null,
    };

    private static bool isPicture(Button button) =>
        button.FindAll<Image>().Any(static image => image.IsActiveInScene)
        && !button.FindAll<Label>().Any(static text => text.IsActiveInScene && text.Text.Length > 0);
}
