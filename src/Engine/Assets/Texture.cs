using SkiaSharp;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Assets;

/// <summary>Pixels that are made or read while the game runs.</summary>
public sealed class Texture
{
    public Texture(int width, int height, Color color = default)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color.ToSkia());
        Image = surface.Snapshot();
    }

    public string Name { get; init; } = "";

    public SKImage Image { get; private set; }

    /// <summary>Takes the size and pixels of an image file. Sprites made earlier keep the old ones.</summary>
    /// <returns>False, with nothing changed, when the bytes are not an image.</returns>
    public bool LoadImage(byte[] encoded)
    {
        if (encoded.Length == 0 || SKImage.FromEncodedData(encoded) is not { } image)
        {
            return false;
        }

        Image = image;
        return true;
    }
}
