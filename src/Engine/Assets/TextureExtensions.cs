using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Assets;

public static class TextureExtensions
{
    /// <summary>A new texture of the same size, all in one colour.</summary>
    public static Texture FillTexture(this Texture texture, Color color) =>
        new(texture.Image.Width, texture.Image.Height, color) { Name = "ClearTexture" };

    /// <summary>The image in a file; null when there is no such file or it holds no image.</summary>
    public static Texture? TextureFromPath(string path)
    {
        var texture = File.Exists(path) ? new Texture(2, 2) : null;
        TextureFromPath(path, ref texture);
        return texture;
    }

    /// <summary>Reads a file, if it exists, into a texture. The reference turns null when it holds no image.</summary>
    public static void TextureFromPath(string path, ref Texture? texture)
    {
        if (File.Exists(path) && texture?.LoadImage(File.ReadAllBytes(path)) == false)
        {
            texture = null;
        }
    }

    /// <param name="pivot">The middle unless given.</param>
    [return: NotNullIfNotNull(nameof(texture2D))]
    public static Sprite? Texture2DToSprite(this Texture? texture2D, Vector2? pivot = null) =>
        texture2D is null ? null : Sprite.FromImage(texture2D.Image, pivot);
}
