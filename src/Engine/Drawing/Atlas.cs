using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Drawing;

/// <summary>
/// One square texture that gathers the small pictures as they are first drawn. A graphics driver charges for each
/// change of texture, and what is drawn from the same one goes to it as a single batch.
/// </summary>
/// <param name="side">In pixels.</param>
public abstract class Atlas(int side)
{
    /// <summary>A picture is small when at least this many of it would fit.</summary>
    private const int FEWEST_PICTURES = 40;

    private const int COLUMN_WIDTH = 8;

    private readonly Dictionary<uint, SKRectI> places = [];

    /// <summary>How far each column has been filled.</summary>
    private readonly int[] skyline = new int[side / COLUMN_WIDTH];

    private uint[] scratch = [];
    private bool isFull;

    public int Side => side;

    public abstract SKImage Image { get; }

    /// <summary>Starts afresh if it has filled up. Only between frames, when nothing refers to it.</summary>
    public void MakeRoom()
    {
        if (isFull)
        {
            places.Clear();
            Array.Clear(skyline);
            isFull = false;
        }
    }

    /// <summary>Where the picture lies in <see cref="Image"/>; null when it is too large or there is no room.</summary>
    public SKRectI? Find(SKImage picture)
    {
        var id = picture.UniqueId;
        if (places.TryGetValue(id, out var known))
        {
            return known;
        }

        var size = new SKSizeI(picture.Width + 2, picture.Height + 2);
        var isSmall = Math.Max(size.Width, size.Height) <= side / 2
            && size.Width * size.Height <= side * side / FEWEST_PICTURES;
        if (!isSmall || reserve(size) is not { } corner)
        {
            return null;
        }

        var area = SKRectI.Create(corner, size);
        Write(area, withRim(picture, size));
        area.Inflate(-1, -1);
        return places[id] = area;
    }

    /// <param name="pixels">Premultiplied RGBA, row by row.</param>
    protected abstract void Write(SKRectI area, ReadOnlySpan<uint> pixels);

    // The picture drops to the lowest place on the skyline that is wide enough.
    private SKPointI? reserve(SKSizeI size)
    {
        var columns = (size.Width + COLUMN_WIDTH - 1) / COLUMN_WIDTH;
        var (best, lowest) = (0, int.MaxValue);
        for (var first = 0; first + columns <= skyline.Length; first++)
        {
            var top = 0;
            for (var column = first; column < first + columns && top < lowest; column++)
            {
                top = Math.Max(top, skyline[column]);
            }

            (best, lowest) = top < lowest ? (first, top) : (best, lowest);
        }

        if (lowest > side - size.Height)
        {
            isFull = true;
            return null;
        }

        skyline.AsSpan(best, columns).Fill(lowest + size.Height);
        return new SKPointI(best * COLUMN_WIDTH, lowest);
    }

    // Smoothing reads one pixel past the edge, and must find the edge there again instead of a neighbour.
    private ReadOnlySpan<uint> withRim(SKImage picture, SKSizeI size)
    {
        var (width, count) = (size.Width, size.Width * size.Height);
        if (scratch.Length < count)
        {
            scratch = GC.AllocateUninitializedArray<uint>(side * side / FEWEST_PICTURES, pinned: true);
        }

        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.ReadPixels(layout, Marshal.UnsafeAddrOfPinnedArrayElement(scratch, width + 1), width * sizeof(uint));
        var pixels = scratch.AsSpan(0, count);
        for (var row = width; row < count - width; row += width)
        {
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice(count - (2 * width), width).CopyTo(pixels[^width..]);
        return pixels;
    }
}
