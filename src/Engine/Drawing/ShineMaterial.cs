using SkiaSharp;

namespace Velmora.Engine.Drawing;

/// <summary>A streak of light on the sprite, wherever its parameters put it.</summary>
public sealed class ShineMaterial : Material
{
    /// <summary>The streak's strength, 0 to 1.</summary>
    public const string FADE = "_Fade";

    /// <summary>How far the streak has crossed the sprite, 0 to 1. Beyond that it is out of sight.</summary>
    public const string OFFSET = "_Offset";

    private readonly SKColor[] streak = new SKColor[3];

    public Color Tint { get; set; } = Color.White;

    /// <param name="colors">Across the streak.</param>
    internal static SKShader? Streak(SKRect box, float progress, SKColor[] colors)
    {
        if (progress is < 0 or > 1)
        {
            return null;
        }

        var reach = new SKPoint(box.Height * 0.3f, box.Height * 0.12f);
        var middle = new SKPoint(float.Lerp(box.Left - (2 * reach.X), box.Right + (2 * reach.X), progress), box.MidY);
        return SKShader.CreateLinearGradient(middle - reach, middle + reach, colors, SKShaderTileMode.Clamp);
    }

    protected internal override SKShader? Overlay(SKRect box)
    {
        streak[1] = Tint.Faded(GetFloat(FADE)).ToSkia();
        streak[0] = streak[2] = streak[1].WithAlpha(0);
        return Streak(box, GetFloat(OFFSET), streak);
    }
}
