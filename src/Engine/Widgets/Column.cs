/*
 * Stacks children downwards: measuring sums their heights, and arranging gives spare height to
 * those that grow or, when none does, shifts the stack by Justify.
 */
using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0) : Widget
{
    /// <summary>Where the children go when none grows and there is room to spare.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = Align.Center;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var total = new Vector2(0, -gap);
        foreach (var child in Flow)
        {
            var size = child.Measure(maxWidth);
            total = new Vector2(Math.Max(total.X, size.X), total.Y + gap + size.Y);
        }

        return Vector2.Max(total, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect inner)
    {
        // The extra gap offsets the one charged per child, as n children have n - 1 gaps. Height
        // 100, gap 10 and children of 20 and 30 leave 40 spare, so Center starts 20 below the top.
        var (spare, shares) = (inner.Height + gap, 0f);
        foreach (var child in Flow)
        {
            spare -= gap + (child.Grow > 0 ? 0 : child.Measure(inner.Width).Y);
            shares += child.Grow;
        }

        var top = inner.Top - (shares > 0 ? 0 : spare * Anchor.Lead(Justify));
        foreach (var child in Flow)
        {
            var height = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / shares : child.Measure(inner.Width).Y;
            child.Arrange(inner with { Bottom = top - height, Height = height });
            top -= height + gap;
        }
    }
}
