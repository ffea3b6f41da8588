/*
 * Builds the drawer and animates it, while its owner decides when it opens. Place sets the corner
 * and folds the tray up at once. After that the owner changes IsFoldedOut, and OnUpdate moves the
 * tray towards that state and keeps the tab's shine going, both in unscaled time.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

public enum Position
{
    topLeft,
    topRight,
    bottomLeft,
    bottomRight,
}

/// <summary>The drawer's look: a tab in a corner of the screen, and a tray that folds out beside it.</summary>
public sealed class MainWindow : Row
{
    private const float FOLD_SECONDS = 0.2f;
    private const double SHINE_PERIOD = 2.4;
    private const double SHINE_SECONDS = 0.7;

    private readonly HalvexCrossPromo_Main_Shine shine = new() { fade = 0.7f };
    private readonly Widget tab;
    private readonly Box tray;
    private float unfolded;

    public MainWindow(Widget games)
        : base(gap: 8)
    {
        var skin = new PromoSkin(ViewType.drawer);
        skin.Tint(FoldOutButton.Icon!, ColorType.logo);
        FoldOutButton.With(shine).Face.Material = shine.material;
        tray = Add(skin.Frame(ColorType.primary, 10, games).Wide(292));
        tray.TakesInput = true;
        stroke = skin.Frame(ColorType.action, 0);
        tab = Add(new Widget(stroke, FoldOutButton.Spaced(4), notification.Floating(Anchor.TopRight, 6, 6)));
        Padding = 10;
    }

    public KitButton FoldOutButton { get; } = Kit.IconButton("games", Tone.Navigate, 58);

    public Widget notification { get; } = Kit.Icon("alert", 26);

    public Widget stroke { get; }

    /// <summary>
    /// Only the goal: the tray follows over the next updates, and a change halfway turns it round
    /// from where it is.
    /// </summary>
    public bool IsFoldedOut { get; set; }

    public bool IsAtTop => Anchor.Vertical == Align.Start;

    /// <summary>Moves to a corner, folded up.</summary>
    public void Place(Position corner)
    {
        // The enum needs its namespace here, as Position alone means the node's own property.
        var isLeft = corner is CrossPromo.Position.topLeft or CrossPromo.Position.bottomLeft;
        var isTop = corner is CrossPromo.Position.topLeft or CrossPromo.Position.topRight;
        Anchor = tab.Anchor = new Anchor(isLeft ? Align.Start : Align.End, isTop ? Align.Start : Align.End);
        // The tray grows out of its corner beside the tab: topLeft gives the pivot (0, 1),
        // bottomRight (1, 0).
        tray.Pivot = new Vector2(isLeft ? 0 : 1, isTop ? 1 : 0);
        // The tab takes the outer place in the row, before the tray on the left and after it on
        // the right.
        Insert(isLeft ? 0 : 1, tab);
        (IsFoldedOut, unfolded, tray.Scale) = (false, 0, Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        // The offset passes 1 after 0.7 seconds and runs on to about 3.4 before the period of 2.4
        // seconds starts again.
        shine.offset = (float)(GameTime.UnscaledNow % SHINE_PERIOD / SHINE_SECONDS);
        shine.tint = notification.Active ? Palette.Gold : Color.White;
        // A frame of 0.05 seconds moves the tray by a quarter, so folding takes four such frames.
        unfolded = Math.Clamp(unfolded + ((IsFoldedOut ? 1 : -1) * GameTime.UnscaledDelta / FOLD_SECONDS), 0, 1);
        tray.Scale = new Vector2(unfolded > 0 ? Ease.OutBack(unfolded) : 0);
    }
}
