using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Drawing;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Engine.Assets;

/// <summary>A picture: shipped vector art, rasterised once for each scale it is seen at, or a bitmap.</summary>
public abstract class Sprite
{
    private const string ART_FOLDER = "Art";

    private static readonly ConcurrentDictionary<(string Content, string Path), VectorSprite> shipped = [];

    /// <summary>In logical pixels.</summary>
    public Vector2 Size => ViewBox.Size;

    /// <summary>The share of the picture, from its lower left corner, that sits on its renderer's position.</summary>
    public Vector2 Pivot { get; private init; } = Pivots.Center;

    /// <summary>Where the picture lies on the sheet it was drawn on, with y up.</summary>
    public abstract Rect ViewBox { get; }

    /// <summary>The art at a path below the art folder, such as <c>Icons/coin</c>.</summary>
    public static Sprite Load(string path) =>
        Find(path) ?? throw new FileNotFoundException($"There is no art at {ART_FOLDER}/{path}.");

    public static Sprite? Find(string path)
    {
        var key = (Ambient.Current.ContentFolder, path);
        if (shipped.TryGetValue(key, out var known))
        {
            return known;
        }

        return Resources.Find($"{ART_FOLDER}/{path}", ".svg") is { } file
            ? shipped.GetOrAdd(key, new VectorSprite(file, path))
            : null;
    }

    /// <summary>A sprite over the whole of <paramref name="image"/>, which stays the caller's.</summary>
    public static Sprite FromImage(SKImage image, Vector2? pivot = null) =>
        new BitmapSprite(image) { Pivot = pivot ?? Pivots.Center };

    /// <summary>Parses the art of the given folders, in order, on another thread, so that no frame has to.</summary>
    public static Task WarmUp(params string[] folders)
    {
        var content = Ambient.Current.ContentFolder;
        var root = Path.Combine(content, ART_FOLDER);
        return Task.Run(() =>
        {
            foreach (var file in folders.SelectMany(
                folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.svg", SearchOption.AllDirectories)))
            {
                var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
                Log.Guard(() => shipped.GetOrAdd((content, path), _ => new VectorSprite(file, path)).Parse());
            }
        });
    }

    /// <summary>Frees the pixels of all art that has not been drawn since the last call.</summary>
    public static void ReleaseUnused()
    {
        foreach (var (_, sprite) in shipped)
        {
            sprite.ReleaseUnusedRasters();
        }
    }

    /// <summary>The pixels, at <paramref name="density"/> to a logical pixel. Valid until the next frame.</summary>
    public abstract SKImage Rasterize(float density);

    /// <summary>Frees the pixels of a picture that has had its turn. They are made again if it is drawn.</summary>
    public virtual void Release()
    {
    }

    /// <summary>Makes the pixels for a later <see cref="Rasterize"/>. It may be called from any thread.</summary>
    internal virtual void Prepare(float density)
    {
    }

    private sealed class BitmapSprite(SKImage image) : Sprite
    {
        public override Rect ViewBox { get; } = new(0, 0, image.Width, image.Height);

        public override SKImage Rasterize(float density) => image;
    }
}
