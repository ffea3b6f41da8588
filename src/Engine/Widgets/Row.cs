/*
 * Lays children out from left to right. Measuring and arranging both build a Plan from the width
 * on offer and take child widths from it, so they share one set of rules. Growing children split
 * the spare width, and flexible ones shrink when space runs out.
 */
using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Widgets;

/// <summary>Children from left to right. When they don't fit, those without a width of their own give way.</summary>
public class Row(float gap = 0) : Widget
{
    /// <summary>Where the children go when none grows and there is room to spare.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = Align.Center;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var plan = planFor(maxWidth);
        var total = new Vector2(-gap, 0);
        foreach (var child in Flow)
        {
            // Measured at its planned width, since a squeezed child may need more height.
            var size = child.Measure(plan.WidthOf(child));
            total = new Vector2(total.X + gap + size.X, Math.Max(total.Y, size.Y));
        }

        return Vector2.Max(total, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect inner)
    {
        var plan = planFor(inner.Width);
        var left = inner.Left + (plan.Shares > 0 ? 0 : plan.Spare * Anchor.Lead(Justify));
        foreach (var child in Flow)
        {
            var width = plan.WidthOf(child);
            child.Arrange(inner with { Left = left, Width = width });
            left += width + gap;
        }
    }

    private Plan planFor(float width)
    {
        var (rigid, flexible, shares) = (-gap, 0f, 0f);
        foreach (var child in Flow)
        {
            var wanted = child.Grow > 0 ? 0 : child.Measure(width).X;
            rigid += gap + (child.IsFlexible ? 0 : wanted);
            flexible += child.IsFlexible ? wanted : 0;
            shares += child.Grow;
        }

        // Only flexible children shrink. Width 200 with 80 rigid, gaps included, and 150 flexible
        // gives 0.8, so a child wanting 100 gets 80. If the rigid part alone exceeds the width,
        // flexible children get 0 and the row overflows.
        var squeeze = flexible > 0 ? Math.Clamp((width - rigid) / flexible, 0, 1) : 1;
        return new Plan(width, Math.Max(0, width - rigid - flexible), shares, squeeze);
    }

    private readonly record struct Plan(float Width, float Spare, float Shares, float Squeeze)
    {
        public float WidthOf(Widget child) =>
            child.Grow > 0 ? Spare * child.Grow / Shares : child.Measure(Width).X * (child.IsFlexible ? Squeeze : 1);
    }
}
