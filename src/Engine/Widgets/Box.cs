using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

/// <summary>A plain or rounded fill behind its children.</summary>
public class Box(Color color, float radius = 0) : Widget
{
    public Color Color { get; set; } = color;

    /// <summary>When set, the fill runs from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    public Color Outline { get; set; }

    public float OutlineWidth { get; set; } = 2;

    protected override void Draw(Painter painter)
    {
        painter.FillBox(Area, Color, radius, BottomColor);
        if (Outline.A > 0)
        {
            painter.StrokeBox(Area, Outline, OutlineWidth, radius);
        }
    }
}
