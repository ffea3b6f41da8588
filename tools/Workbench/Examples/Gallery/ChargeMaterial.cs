using SkiaSharp;
using Velmora.Engine.Drawing;
using Velmora.Game.Ui.Controls;

namespace Velmora.Workbench.Examples.Gallery;

/// <summary>Washes a sprite in green from its foot up to a level between 0 and 1.</summary>
internal sealed class ChargeMaterial : Material
{
    public const string LEVEL = "level";

    protected override SKShader Overlay(SKRect box)
    {
        var surface = float.Lerp(box.Bottom, box.Top, GetFloat(LEVEL));
        return SKShader.CreateLinearGradient(
            new SKPoint(0, surface + 2),
            new SKPoint(0, surface - 2),
            [Palette.Gain.Faded(0.6f).ToSkia(), Palette.Gain.Faded(0).ToSkia()],
            SKShaderTileMode.Clamp);
    }
}
