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

    protected internal override SKShader? Overlay(SKRect box) =>
        ShineMaterial.Streak(box, (float)(GameTime.UnscaledNow % PERIOD / SWEEP), streak);
}
