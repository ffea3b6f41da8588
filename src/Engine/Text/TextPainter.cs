using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Drawing;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Text;

/// <summary>
/// Puts one label's text on the screen. Text that keeps changing is drawn from the glyph cache; text that stands still
/// or is being scaled is drawn once into a picture, because each new scale would rasterise every glyph again.
/// </summary>
internal sealed class TextPainter
{
    private const int FRAMES_UNTIL_STILL = 8;

    private TextBlock? shown;
    private int framesShown;
    private SKImage? picture;
    private float pictureDensity;

    public void Draw(Painter painter, TextBlock block, Rect room)
    {
        var zoom = painter.Zoom();
        var density = painter.Density * Painter.ZoomStep(zoom);
        if (block != shown || density != pictureDensity)
        {
            Forget();
            (shown, pictureDensity) = (block, density);
        }

        var corner = Corner(block, room);
        if (++framesShown <= FRAMES_UNTIL_STILL && Math.Abs(zoom - 1) < 0.001f && painter.Opacity >= 1)
        {
            var canvas = painter.Canvas();
            canvas.Translate(Painter.ToSkia(corner));
            block.Draw(canvas, painter.Paint(Color.White), painter.Opacity, density);
            return;
        }

        picture ??= render(block, painter.Paint(Color.White), density);
        var size = new Vector2(picture.Width, picture.Height) / density;
        var area = new Rect(corner.X - block.Bleed, corner.Y + block.Bleed - size.Y, size.X, size.Y);
        painter.DrawImage(picture, area, new Brush(Color.White, IsCrisp: true));
    }

    /// <summary>Where the block's upper left corner stands in its room.</summary>
    public static Vector2 Corner(TextBlock block, Rect room) => new(
        room.Left + ((room.Width - block.Size.X) * Anchor.Lead(block.Style.Align)),
        room.Center.Y + (block.Size.Y / 2));

    public void Forget()
    {
        picture?.Dispose();
        shown?.Release();
        (picture, shown, framesShown) = (null, null, 0);
    }

    private static SKImage render(TextBlock block, SKPaint paint, float density)
    {
        var size = (block.Size + new Vector2(2 * block.Bleed)) * density;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 1, (int)size.Y + 1));
        surface.Canvas.Scale(density);
        surface.Canvas.Translate(block.Bleed, block.Bleed);
        block.Draw(surface.Canvas, paint, opacity: 1, density);
        return surface.Snapshot();
    }
}
