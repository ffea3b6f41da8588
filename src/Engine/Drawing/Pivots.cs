using System.Numerics;

namespace Velmora.Engine.Drawing;

/// <summary>The usual points of a box, as shares from its lower left corner.</summary>
public static class Pivots
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
}
