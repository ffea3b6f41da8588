using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;
using Velmora.TestHost;

namespace Velmora.Engine.Tests;

/// <summary>Reads places and pixels off the screen.</summary>
internal static class Seen
{
    public static void Near(float x, float y, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) <= tolerance, $"Expected <{x}, {y}>, not {actual}.");

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Near(expected.Left, expected.Bottom, actual.Min, tolerance);
        Near(expected.Width, expected.Height, actual.Size, tolerance);
    }

    /// <summary>The screen box around all pixels of a colour; null when there are none.</summary>
    public static Rect? BoxOf(this SandboxStage scene, SKColor color) => scene.boxOf((pixel, _) => pixel == color);

    /// <summary>The screen box around all that was drawn; null when the screen is blank.</summary>
    public static Rect? Ink(this SandboxStage scene) => scene.boxOf((pixel, blank) => pixel != blank);

    /// <summary>A 30 px square: blue, in a red border 10 px wide.</summary>
    public static Sprite Framed()
    {
        using var bitmap = new SKBitmap(30, 30);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, new SKRectI(10, 10, 20, 20));
        return Sprite.FromImage(SKImage.FromBitmap(bitmap));
    }

    private static Rect? boxOf(this SandboxStage scene, Func<SKColor, SKColor, bool> matches)
    {
        using var picture = scene.Draw();
        var pixels = picture.Pixels;
        Rect? box = null;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (matches(pixels[i], pixels[0]))
            {
                var pixel = new Rect(i % Screen.WIDTH, Screen.HEIGHT - 1 - (i / Screen.WIDTH), 1, 1);
                box = box?.Union(pixel) ?? pixel;
            }
        }

        return box;
    }
}
