using System.Numerics;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Drawing;

/// <summary>A line through points of its own measure. They may be moved in place from frame to frame.</summary>
public sealed class LineRenderer : Node
{
    public Vector2[] Points { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    public float Width { get; set; } = 0.02f;

    protected override void Draw(Painter painter) => painter.DrawLine(Points, Color, Width);
}
