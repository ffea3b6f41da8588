using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>The built-in typeface. Unhinted, so that widths scale evenly with the size.</summary>
internal static class Fonts
{
    private const float REFERENCE_SIZE = 64;

    private static readonly SKFont[] fonts = Array.ConvertAll(Enum.GetValues<Weight>(), load);

    /// <summary>The one font of that weight, set to that size until the next call.</summary>
    public static SKFont At(Weight weight, float size)
    {
        var font = fonts[(int)weight];
        font.Size = size;
        return font;
    }

    /// <summary>The width at a size of 1.</summary>
    public static float WidthOf(string text, Weight weight) =>
        At(weight, REFERENCE_SIZE).MeasureText(text) / REFERENCE_SIZE;

    private static SKFont load(Weight weight)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"Roboto-{weight}.ttf");
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data))
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
        };
    }
}
