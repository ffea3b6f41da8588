using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;

namespace Velmora.Engine.Drawing;

/// <summary>How a sprite is put on the screen.</summary>
/// <param name="Slice">
/// The size, in the sprite's pixels, of the corners that keep their shape; 0 stretches it whole.
/// </param>
/// <param name="IsCrisp">
/// Whether it may move by up to half a real pixel to stay sharp. Not for what drifts slowly.
/// </param>
public readonly record struct Brush(Color Color, Material? Material = null, float Slice = 0, bool IsCrisp = false);

public sealed partial class Painter
{
    /// <summary>Up to this much magnification, as in a popup's overshoot, the picture made for rest will do.</summary>
    private const float TOLERATED_ZOOM = 1.25f;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly PaintCache<SKColor, SKColorFilter> tints =
        new(static tint => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));

    /// <param name="pixelsPerMeasure">
    /// Logical pixels to one unit of <paramref name="area"/> when nothing is scaled.
    /// </param>
    public void DrawSprite(Sprite sprite, Rect area, in Brush brush, float pixelsPerMeasure = 1)
    {
        if (brush.Color.A <= 0 || area.Width <= 0 || area.Height <= 0 || !CanSee(area))
        {
            return;
        }

        var zoom = Zoom(pixelsPerMeasure);
        var enlargement = brush.Slice > 0 ? 1 : EnlargementFor(area.Size * pixelsPerMeasure / sprite.Size);
        var reduction = brush.IsCrisp || brush.Slice > 0 ? 1 : reductionFor(zoom);
        var image = sprite.Rasterize(Density * enlargement * ZoomStep(zoom) * reduction);
        if (brush.Slice > 0)
        {
            drawSliced(image, sprite, area, brush, pixelsPerMeasure);
        }
        else
        {
            DrawImage(image, area, brush);
        }
    }

    public void DrawImage(SKImage image, Rect area, in Brush brush)
    {
        var box = brush.IsCrisp ? snapped(area) : ToSkia(area);
        using var shader = brush.Material?.Shade(image, box);
        prepare(brush.Color);
        if (shader is null)
        {
            var (sheet, source) = locate(image);
            Canvas().DrawImage(sheet, source, box, smooth, paint);
        }
        else
        {
            paint.Shader = shader;
            Canvas().DrawRect(box, paint);
        }
    }

    /// <summary>How many times its natural size the current node appears.</summary>
    public float Zoom(float pixelsPerMeasure = 1) => MathF.Sqrt(Math.Max(
        new Vector2(toScreen.M11, toScreen.M12).LengthSquared(),
        new Vector2(toScreen.M21, toScreen.M22).LengthSquared())) / pixelsPerMeasure;

    /// <summary>
    /// Rounds a zoom up to one of a few steps, so that an animation doesn't rasterise on every frame.
    /// </summary>
    public static float ZoomStep(float zoom) =>
        zoom <= TOLERATED_ZOOM ? 1 : MathF.Pow(2, MathF.Ceiling((2 * MathF.Log2(zoom)) - 0.3f) / 2);

    // What is pulled out of shape, like a cable, tends to change its length on every frame.
    internal static float EnlargementFor(Vector2 stretch)
    {
        var longer = Math.Max(stretch.X, stretch.Y);
        return Math.Abs(stretch.X - stretch.Y) < 0.01f ? longer : ZoomStep(longer);
    }

    // Smoothing skips pixels of a picture that is shown at less than half its size.
    private static float reductionFor(float zoom) => zoom < 0.22f ? 0.25f : zoom < 0.45f ? 0.5f : 1;

    /// <summary>The four cuts through a length, between which its ends keep their size while there is room.</summary>
    private static Vector4 cut(float from, float to, float end)
    {
        end = Math.Min(end, (to - from) / 2);
        return new Vector4(from, from + end, to - end, to);
    }

    private (SKImage Sheet, SKRect Source) locate(SKImage image) =>
        atlas?.Find(image) is { } place ? (atlas.Image, place) : (image, SKRect.Create(image.Width, image.Height));

    private void drawNine(SKImage image, int corner, SKRect box)
    {
        var (sheet, source) = locate(image);
        var (fromX, fromY) = (cut(source.Left, source.Right, corner), cut(source.Top, source.Bottom, corner));
        var (toX, toY) = (cut(box.Left, box.Right, corner), cut(box.Top, box.Bottom, corner));

        // Smoothed edges would show as seams between the pieces.
        paint.IsAntialias = false;
        for (var piece = 0; piece < 9; piece++)
        {
            var (y, x) = Math.DivRem(piece, 3);
            var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);

            // What is stretched is read from the middle of its outermost texels, or the border would smear into it.
            from.Inflate(x == 1 && from.Width > 1 ? -0.5f : 0, y == 1 && from.Height > 1 ? -0.5f : 0);
            canvas.DrawImage(sheet, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), smooth, paint);
        }
    }

    private void drawSliced(SKImage image, Sprite sprite, Rect area, in Brush brush, float pixelsPerMeasure)
    {
        var box = brush.IsCrisp ? snapped(area) : ToSkia(area);
        var texels = image.Width / sprite.Size.X;
        var corner = (int)MathF.Round(brush.Slice * texels);
        var scale = texels * pixelsPerMeasure;

        // The corners of a nine-slice keep their size in texels, so the canvas has to measure in texels too.
        var target = Canvas();
        target.Scale(1 / scale);
        box = SKMatrix.CreateScale(scale, scale).MapRect(box);
        prepare(brush.Color);
        drawNine(image, corner, box);
        if (brush.Material?.Overlay(box) is { } overlay)
        {
            using (overlay)
            {
                Paint(Color.White).Shader = overlay;
                box.Inflate(-2 * texels, -2 * texels);
                target.DrawRoundRect(box, corner * 0.75f, corner * 0.75f, paint);
            }
        }
    }

    private SKRect snapped(Rect area)
    {
        var m = toScreen * toSurface;
        if (m.M12 != 0 || m.M21 != 0)
        {
            return ToSkia(area);
        }

        var scale = new Vector2(m.M11, m.M22);
        var min = (Vector2.Round((area.Min * scale) + m.Translation) - m.Translation) / scale;
        return ToSkia(Rect.Between(min, min + (Vector2.Round(area.Size * scale) / scale)));
    }

    private void prepare(Color color)
    {
        // Upright tiles must meet without a seam; only a slanted edge needs smoothing.
        Paint(Color.White.Faded(color.A)).IsAntialias = toScreen.M12 != 0;
        var tint = (color with { A = 1 }).ToSkia();
        if (tint != SKColors.White)
        {
            paint.ColorFilter = tints[tint];
        }
    }
}
