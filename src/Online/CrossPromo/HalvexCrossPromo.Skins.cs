/*
 * Holds the colours and the font weight of each view and hands them out by ViewType. The setters
 * replace a view's entry and then raise colorsChanged or fontChanged, which carry no argument, so
 * a listener has to read its values again through GetColor and GetCurrentFont. A view without an
 * entry gets plainSkin or defaultFont.
 */
using Velmora.Engine.Drawing;
using Velmora.Engine.Text;

namespace Velmora.Online.CrossPromo;

public enum ViewType
{
    drawer,
    single,
    moreGames,
    fullPromo,
}

public enum ColorType
{
    primary,
    secondary,
    logo,
    text,
    action,
}

// The colours and fonts of the views. A font is a weight of the game's one typeface.
public sealed partial class HalvexCrossPromo
{
    /// <summary>
    /// Must stay above plainSkin: static fields are initialised in the order in which they are
    /// written, and plainSkin reads this one.
    /// </summary>
    private static readonly Color charcoal = new(0.125f, 0.125f, 0.125f);
    private static readonly Skin plainSkin =
        new(charcoal, Color.Black, Color.White, Color.White, new Color(0, 0.5f, 1));

    private readonly Dictionary<ViewType, Weight?> customFonts = [];
    private readonly Dictionary<ViewType, Skin> skins = new()
    {
        [ViewType.drawer] = new(Color.Black, charcoal, Color.White, new Color(0.25f, 0.75f, 1), Color.White),
    };

    public event Action? colorsChanged;

    public event Action? fontChanged;

    public Weight defaultFont { get; } = Weight.Black;

    public void SetColorConfiguration(
        ViewType view, Color primary, Color secondary, Color logo, Color text, Color action)
    {
        skins[known(view)] = new Skin(primary, secondary, logo, text, action);
        colorsChanged?.Invoke();
    }

    /// <param name="font">Null goes back to the default.</param>
    public void SetCustomFont(ViewType view, Weight? font)
    {
        customFonts[known(view)] = font;
        fontChanged?.Invoke();
    }

    public Color GetColor(ViewType view, ColorType color)
    {
        var skin = skins.GetValueOrDefault(known(view), plainSkin);
        return color switch
        {
            ColorType.primary => skin.Primary,
            ColorType.secondary => skin.Secondary,
            ColorType.logo => skin.Logo,
            ColorType.action => skin.Action,
            _ => skin.Text,
        };
    }

    /// <summary>
    /// A view that was never set and one that was set to null both give null here, and so the
    /// default.
    /// </summary>
    public Weight GetCurrentFont(ViewType view) => customFonts.GetValueOrDefault(known(view)) ?? defaultFont;

    /// <summary>
    /// Getters and setters both go through this, so an undefined value such as (ViewType)9 reads
    /// and writes the entry of moreGames.
    /// </summary>
    private static ViewType known(ViewType view) => Enum.IsDefined(view) ? view : ViewType.moreGames;

    /// <summary>
    /// All five have the same type, so swapped arguments compile and show up only as wrong colours.
    /// </summary>
    private sealed record Skin(Color Primary, Color Secondary, Color Logo, Color Text, Color Action);
}
