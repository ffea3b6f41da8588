using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

public enum FillDirection
{
    Rightwards,
    Upwards,
}

/// <summary>
/// A sprite as a widget: as large as it was drawn unless it is given a width or a height, and never distorted. With a
/// <see cref="Slice"/> it is a frame instead, which takes the size of its children.
/// </summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Image(string path)
        : this(Sprite.Load(path))
    {
    }

    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <inheritdoc cref="Brush.Slice"/>
    public float Slice { get; set => SetLayout(ref field, value); }

    /// <summary>The share of it that is shown, 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillDirection FillDirection { get; set; }

    internal override bool IsFlexible => Slice > 0 && base.IsFlexible;

    protected override Vector2 MeasureContent(float maxWidth) => Slice > 0 || Sprite is null
        ? base.MeasureContent(maxWidth)
        : Sprite.Size * (Width / Sprite.Size.X ?? Height / Sprite.Size.Y ?? 1);

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0)
        {
            return;
        }

        var fit = Size / Sprite.Size;
        var area = Slice > 0 ? Area : Rect.Around(Vector2.Zero, Sprite.Size * Math.Min(fit.X, fit.Y));
        using var clip = painter.ClipTo(FillAmount < 1 ? filledPartOf(area) : null);
        painter.DrawSprite(Sprite, area, new Brush(Color, Material, Slice, IsCrisp: true));
    }

    protected override void ExpectOwnArt(Forecast forecast)
    {
        if (Sprite is not null)
        {
            var fit = MeasureContent(float.PositiveInfinity) / Sprite.Size;
            forecast.Expect(Sprite, Slice > 0 ? 1 : Math.Min(fit.X, Height / Sprite.Size.Y ?? fit.Y));
        }
    }

    private Rect filledPartOf(Rect area) => FillDirection == FillDirection.Upwards
        ? area with { Height = area.Height * FillAmount }
        : area with { Width = area.Width * FillAmount };
}
