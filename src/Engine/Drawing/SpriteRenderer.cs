using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Drawing;

/// <summary>A sprite in a world, as large as it was drawn unless it is given a size.</summary>
public class SpriteRenderer(Sprite? sprite = null) : Node
{
    public SpriteRenderer(string path)
        : this(Sprite.Load(path))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>In world units.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The share of the sprite, from its lower left corner, that sits on the node.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Without a pivot, puts the point (0, 0) of the drawing on the node instead of its middle.</summary>
    public bool KeepsOrigin { get; set; }

    /// <inheritdoc cref="Brush.Slice"/>
    public float Slice { get; set; }

    /// <inheritdoc cref="Brush.IsCrisp"/>
    public bool IsCrisp { get; set; }

    public override Rect? Bounds => (Size ?? (Sprite?.Size / PIXELS_PER_UNIT)) is { } size
        ? Rect.Around((Pivots.Center - (Pivot ?? OwnPivot ?? Pivots.Center)) * size, size)
        : null;

    private Vector2? OwnPivot => KeepsOrigin ? -Sprite?.ViewBox.Min / Sprite?.Size : Sprite?.Pivot;

    protected override void Draw(Painter painter)
    {
        if (Sprite is not null && Bounds is { } area)
        {
            painter.DrawSprite(Sprite, area, new Brush(Color, Material, Slice, IsCrisp), PIXELS_PER_UNIT);
        }
    }

    protected override void ExpectOwnArt(Forecast forecast)
    {
        if (Sprite is not null && Bounds is { } area)
        {
            forecast.Expect(Sprite, Slice > 0 ? 1 : Painter.EnlargementFor(area.Size * PIXELS_PER_UNIT / Sprite.Size));
        }
    }
}
