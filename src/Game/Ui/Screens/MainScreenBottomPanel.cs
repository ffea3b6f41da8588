/*
 * Builds the bottom bar as one row in a rounded box, with the planet button between two buttons
 * that the caller hands in. It attaches no actions: the owner does that on the buttons themselves.
 * The sliding comes from the base class.
 */
namespace Velmora.Game.Ui.Screens;

/// <summary>The bar with the boost, planet and more-games buttons.</summary>
public sealed class MainScreenBottomPanel : BasePanel<MainScreenBottomPanel.PanelButtons>
{
    private const float HEIGHT = 66;
    /// <summary>
    /// This is also the overhang: the box reaches 18 below the bar, and its bottom padding of 18 +
    /// 6 = 24 leaves 6 in view under the buttons.
    /// </summary>
    private const float CORNER = 18;

    public MainScreenBottomPanel(KitButton left, KitButton right)
        : base(PanelType.Bottom, HEIGHT)
    {
        var buttons = new Row(gap: 8) { left, ShowAreasButton, right };
        foreach (var button in buttons.FindAll<KitButton>())
        {
            button.Growing().Label.Style = button.Label.Style with { Size = 17 };
            button.Face.Padding = button.Face.Padding with { Left = 8, Right = 8 };
        }

        // The lower corners hang below the screen.
        Holder = Add(new Box(Palette.PanelTop, CORNER)
        {
            BottomColor = Palette.PanelBottom,
            Outline = Palette.Ink,
            TakesInput = true,
            Margin = new Insets(-2, 0, -2, -CORNER),
            Padding = new Insets(12, 8, 12, CORNER + 6),
        }.With(buttons));
    }

    public enum PanelButtons
    {
        ShowAreasButton,
        BuyMineButton,
    }

    public Widget Holder { get; }

    public KitButton ShowAreasButton { get; } = Kit.Button(Tone.Navigate, "planets", icon: "planet");

    public Widget PlanetButtonHighlight => ShowAreasButton;
}
