using SkiaSharp;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Drawing;

/// <summary>Turns the sprite into a blue projection with scan lines that creep upwards.</summary>
public sealed class HologramMaterial : Material
{
    private const int LINES = 10;

    private static readonly SKColor[] line = [new(120, 230, 255, 190), new(40, 110, 230, 90), new(120, 230, 255, 190)];

    protected internal override SKShader Overlay(SKRect box)
    {
        var pitch = box.Height / LINES;
        var top = box.Top - ((float)(GameTime.UnscaledNow % 1) * pitch);
        return SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, top + pitch), line, SKShaderTileMode.Repeat);
    }
}
