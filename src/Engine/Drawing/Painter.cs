using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Drawing;

/// <summary>Draws in the measure of the node being visited, and skips what can't be seen.</summary>
public sealed partial class Painter : IDisposable
{
    private static readonly SKColor barColor = new(0x0B, 0x07, 0x1C);

    private readonly SKPaint paint = new();
    private readonly PaintCache<Gradient, SKShader> gradients = new(static gradient => gradient.ToShader());
    private SKCanvas canvas = null!;
    private Atlas? atlas;
    private Matrix3x2 toSurface;
    private Matrix3x2 toScreen;
    private Rect visible;

    /// <summary>Real pixels to one logical pixel.</summary>
    public float Density { get; private set; }

    /// <summary>What the node and those above it leave of full opacity.</summary>
    public float Opacity { get; private set; }

    /// <summary>From the current measure to the screen. A node may change it to draw its parts.</summary>
    public Matrix3x2 Matrix
    {
        get => toScreen;
        set => toScreen = value;
    }

    public bool CanSee(Rect area) => area.Transformed(toScreen).Overlaps(visible);

    /// <summary>The canvas, set to the current measure but with y down, for what the painter has no word for.</summary>
    public SKCanvas Canvas()
    {
        var m = toScreen * toSurface;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
        return canvas;
    }

    /// <summary>The shared paint, reset to a smooth fill of <paramref name="color"/> at the current opacity.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.Faded(Opacity).ToSkia();
        return paint;
    }

    /// <summary>A box in the terms of <see cref="Canvas"/>.</summary>
    public static SKRect ToSkia(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    /// <summary>A point in the terms of <see cref="Canvas"/>.</summary>
    public static SKPoint ToSkia(Vector2 point) => new(point.X, -point.Y);

    /// <param name="bottom">The lower end of a vertical gradient that starts at <paramref name="color"/>.</param>
    public void FillBox(Rect area, Color color, float radius = 0, Color? bottom = null)
    {
        if (!CanSee(area) || (color.A <= 0 && bottom is null))
        {
            return;
        }

        var box = ToSkia(area);
        var gradient = bottom is { } end ? gradients[new(box.Top, color.ToSkia(), box.Bottom, end.ToSkia())] : null;
        Paint(gradient is null ? color : Color.White).Shader = gradient;
        paint.IsAntialias = radius > 0;
        Canvas().DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>Outlines a box on its inside.</summary>
    public void StrokeBox(Rect area, Color color, float width, float radius = 0)
    {
        if (CanSee(area))
        {
            var inner = Math.Max(0, radius - (width / 2));
            Canvas().DrawRoundRect(ToSkia(area.Grown(-width / 2)), inner, inner, stroke(color, width));
        }
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, Color color, float width)
    {
        var target = Canvas();
        stroke(color, width).StrokeCap = SKStrokeCap.Round;
        for (var i = 1; i < points.Length; i++)
        {
            target.DrawLine(ToSkia(points[i - 1]), ToSkia(points[i]), paint);
        }
    }

    /// <summary>Confines drawing to <paramref name="area"/>, if there is one, until the result is disposed.</summary>
    public Confinement ClipTo(Rect? area)
    {
        if (area is not { } box)
        {
            return default;
        }

        var confinement = new Confinement(this, visible, canvas.Save());
        Canvas().ClipRect(ToSkia(box));
        visible = visible.Intersection(box.Transformed(toScreen));
        return confinement;
    }

    public void Dispose()
    {
        paint.Dispose();
        tints.Dispose();
        gradients.Dispose();
    }

    internal Confinement BeginFrame(SKCanvas target, Viewport viewport, Atlas? frameAtlas)
    {
        atlas = frameAtlas;
        atlas?.MakeRoom();
        (canvas, toSurface, Density, visible) = (target, viewport.ToSurface, viewport.Density, Screen.Bounds);
        MoveTo(Matrix3x2.Identity, opacity: 1);
        canvas.Clear(barColor);
        return ClipTo(Screen.Bounds);
    }

    internal void MoveTo(in Matrix3x2 matrix, float opacity) => (toScreen, Opacity) = (matrix, opacity);

    private SKPaint stroke(Color color, float width)
    {
        Paint(color).IsStroke = true;
        paint.StrokeWidth = width;
        return paint;
    }

    private readonly record struct Gradient(float Top, SKColor TopColor, float Bottom, SKColor BottomColor)
    {
        public SKShader ToShader() => SKShader.CreateLinearGradient(
            new SKPoint(0, Top), new SKPoint(0, Bottom), [TopColor, BottomColor], SKShaderTileMode.Clamp);
    }

    public readonly ref struct Confinement(Painter? painter, Rect visibleBefore, int saveCount)
    {
        public void Dispose()
        {
            painter?.canvas.RestoreToCount(saveCount);
            painter?.visible = visibleBefore;
        }
    }
}
