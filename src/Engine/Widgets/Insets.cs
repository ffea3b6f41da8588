using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

/// <summary>Room on four sides: one number for all, or a pair for the sides and for top and bottom.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    public Rect Inside(Rect area) =>
        new(area.Left + Left, area.Bottom + Bottom, area.Width - Total.X, area.Height - Total.Y);
}
