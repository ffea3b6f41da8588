/*
 * Holds a box as its lower left corner and size, and computes the other edges and points from
 * these on each read. Operations leave the box unchanged and build a new one, from corners through
 * Between or from a middle through Around.
 */
using System.Numerics;

namespace Velmora.Engine.Drawing;

/// <summary>An upright box, with y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;

    public float Top => Bottom + Height;

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - (size / 2), center + (size / 2));

    /// <summary>A box around the origin.</summary>
    public static Rect Centered(float width, float height) => Around(Vector2.Zero, new Vector2(width, height));

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two boxes is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons: boxes that merely touch along an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Rect Grown(float margin) => Around(Center, Size + new Vector2(2 * margin));

    public Rect Moved(Vector2 offset) => Around(Center + offset, Size);

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Boxes that lie apart give a negative size: spans 0 to 1 and 3 to 4 yield Left 3, Width -2.
    /// </summary>
    public Rect Intersection(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width)
        + (Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height));
}
