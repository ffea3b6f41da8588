/*
 * Holds one sprite and draws it cropped to a rounded frame. Load puts the fallback in place at
 * once and then asks the module for the named picture, whose callback replaces the sprite when
 * there is one. Draw works from whichever sprite is set at that moment.
 */
using SkiaSharp;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>A downloaded picture of any shape, cropped to fill a rounded frame.</summary>
public sealed class PromoPicture(float radius = 12) : Widget
{
    public const string DEFAULT_BANNER = "Promo/hcp_default_banner";
    public const string DEFAULT_ICON = "Promo/hcp_default_icon";

    private readonly SKRoundRect frame = new();

    public Sprite? Sprite { get; set; }

    /// <summary>Shows a picture from the cache, or else the art at <paramref name="fallback"/>.</summary>
    public void Load(string? assetName, string fallback = DEFAULT_BANNER)
    {
        Sprite = Sprite.Load(fallback);
        // A null result keeps the sprite that is already showing.
        HalvexCrossPromo.Instance.GetSprite(assetName, (sprite, _, _, _) => Sprite = sprite ?? Sprite);
    }

    protected override void OnDestroyed() => frame.Dispose();

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        // The larger ratio makes the picture cover both sides. A 120 by 80 sprite in a 60 by 60
        // area has ratios 0.5 and 0.75, is drawn at 90 by 60, and loses 15 on the left and right.
        var fit = Size / Sprite.Size;
        var cover = Sprite.Size * Math.Max(fit.X, fit.Y);
        var canvas = painter.Canvas();
        frame.SetRect(Painter.ToSkia(Area), radius, radius);
        var saved = canvas.Save();
        canvas.ClipRoundRect(frame, antialias: true);
        painter.DrawSprite(Sprite, Rect.Around(Vector2.Zero, cover), new Brush(Color.White));
        // The clip must end before the outline is drawn, or it would cut off the stroke's outer
        // half.
        canvas.RestoreToCount(saved);
        painter.StrokeBox(Area, Palette.Ink, 2, radius);
    }
}
