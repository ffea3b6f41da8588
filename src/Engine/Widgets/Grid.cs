/*
 * Places children in equal cells, with both passes relying on survey for the child count and a
 * common cell size.
 */
using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

/// <summary>Children in equal cells, row after row. A last row that isn't full is centred.</summary>
public class Grid(int columns, float gap = 0) : Widget
{
    protected override Vector2 MeasureContent(float maxWidth)
    {
        var (cell, count) = survey(maxWidth);
        var cells = new Vector2(columns, MathF.Ceiling((float)count / columns));
        return Vector2.Max(Vector2.Zero, (cells * (cell + new Vector2(gap))) - new Vector2(gap));
    }

    protected override void ArrangeContent(Rect inner)
    {
        var (cell, count) = survey(inner.Width);
        // Cells take their full share of the width here, while their height stays as measured.
        cell.X = cellWidth(inner.Width);
        var index = 0;
        foreach (var child in Flow)
        {
            var (row, column) = Math.DivRem(index++, columns);
            // With 3 columns and 5 children, the second row is one short and moves right by half a
            // cell; full rows get 0.
            var indent = Math.Max(0, ((row + 1) * columns) - count) / 2f;
            var corner = new Vector2(column + indent, -row) * (cell + new Vector2(gap));
            child.Arrange(new Rect(inner.Left, inner.Top - cell.Y, cell.X, cell.Y).Moved(corner));
        }
    }

    /// <summary>
    /// Width 320, gap 10 and 3 columns give 330 / 3 - 10 = 100.
    /// </summary>
    private float cellWidth(float width) => ((width + gap) / columns) - gap;

    private (Vector2 Cell, int Count) survey(float width)
    {
        var count = 0;
        foreach (var _ in Flow)
        {
            count++;
        }

        return (base.MeasureContent(cellWidth(width)), count);
    }
}
