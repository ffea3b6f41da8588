using SkiaSharp;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Text;

/// <summary>A blend between four colours, one at each corner of a box.</summary>
public sealed record CornerColors(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    /// <param name="box">With y down.</param>
    internal SKShader ToShader(SKRect box)
    {
        // Smooth sampling between the middles of four pixels is exactly this blend.
        using var corners = new SKBitmap(2, 2);
        corners.Pixels = [TopLeft.ToSkia(), TopRight.ToSkia(), BottomLeft.ToSkia(), BottomRight.ToSkia()];
        var fit = SKMatrix.CreateScaleTranslation(
            box.Width, box.Height, box.Left - (box.Width / 2), box.Top - (box.Height / 2));
        return corners.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), fit);
    }
}
