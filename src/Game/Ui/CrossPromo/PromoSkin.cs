/*
 * Gives controls a colour component, and labels a font component too, both bound to one view type.
 * The other makers build on Tint, which returns the widget it was given so that calls can be
 * chained.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>Makes controls that follow the skin of one view.</summary>
internal sealed class PromoSkin(ViewType view)
{
    public T Tint<T>(T widget, ColorType color)
        where T : Widget => widget.With(new HalvexCrossPromo_GetColor(view, color));

    public Label Text(Label label) => Tint(label, ColorType.text).With(new HalvexCrossPromo_GetFont(view, label));

    /// <summary>
    /// Content is optional: without it and with a padding of 0 this makes a bare outlined box.
    /// </summary>
    public Box Frame(ColorType color, float padding, params ReadOnlySpan<Node> content) =>
        Tint(new Box(Color.White, radius: 18) { Outline = Palette.Ink, Padding = padding }, color).With(content);

    public Box Backdrop() => Tint(new Box(Color.White) { TakesInput = true }, ColorType.primary);

    public KitButton Button(string key, string? icon = null)
    {
        var button = Kit.Button(Tone.Confirm, key, icon);
        // The colour goes on the face alone; the label gets its own text colour below.
        Tint(button.Face, ColorType.action).Sprite = Sprite.Load("Promo/button");
        Text(button.Label);
        return button;
    }
}
