using SkiaSharp;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Drawing;

/// <summary>A streak of light that crosses the sprite every few seconds.</summary>
public sealed class SheenMaterial : Material
{
    private const double PERIOD = 2.4;
    private const double SWEEP = 0.7;

    private static readonly SKColor[] streak =
        [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)];

    protected internal override SKShader? Overlay(SKRect box)
    {
        var progress = (float)(GameTime.UnscaledNow % PERIOD / SWEEP);
        if (progress > 1)
        {
            return null;
        }

        var reach = new SKPoint(box.Height * 0.3f, box.Height * 0.12f);
        var middle = new SKPoint(float.Lerp(box.Left - (2 * reach.X), box.Right + (2 * reach.X), progress), box.MidY);
        return SKShader.CreateLinearGradient(middle - reach, middle + reach, streak, SKShaderTileMode.Clamp);
    }
}
