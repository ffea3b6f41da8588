/*
 * Renders an SVG file at the requested densities and keeps one image per pixel size. The
 * constructor reads just the view box; the drawing is recorded on the first render or by Parse.
 * Rasterize and Prepare both turn the density into a size, look for a matching raster and render
 * one if there is none. The raster list is shared between threads, so find and release must run
 * with the gate held.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading;
using SkiaSharp;
using Svg.Skia;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Assets;

/// <summary>An SVG file. Its size is known at once; it is parsed only when it is first drawn.</summary>
internal sealed partial class VectorSprite : Sprite
{
    private const int MOST_RASTERS = 16;
    private const float LONGEST_SIDE = 4096;

    private readonly string path;
    /// <summary>
    /// Lazy records once even if two threads ask together, and it keeps a failure, so a file that
    /// can't be parsed throws again at each use.
    /// </summary>
    private readonly Lazy<SKPicture> picture;
    private readonly List<Raster> rasters = [];
    private readonly Lock gate = new();

    public VectorSprite(string file, string path)
    {
        this.path = path;
        ViewBox = readViewBox(file);
        picture = new Lazy<SKPicture>(() => record(file));
    }

    public override Rect ViewBox { get; }

    public override SKImage Rasterize(float density)
    {
        var size = sizeAt(density);
        lock (gate)
        {
            if (find(size) is { } known)
            {
                return known;
            }

            // Index 0 is the raster made first, not the one unused longest. Prepare adds without
            // this check, so the count may already be above the limit.
            if (rasters.Count >= MOST_RASTERS)
            {
                release(0);
            }

            rasters.Add(new Raster(render(size), size));
            return rasters[^1].Image;
        }
    }

    public void Parse() => _ = picture.Value;

    public void ReleaseUnusedRasters()
    {
        lock (gate)
        {
            // Goes backwards because release removes entries. A raster is freed on the second pass
            // in a row without a find, since the first only clears its mark; a new one starts
            // marked.
            for (var i = rasters.Count - 1; i >= 0; i--)
            {
                if (rasters[i].IsInUse)
                {
                    rasters[i].IsInUse = false;
                }
                else
                {
                    release(i);
                }
            }
        }
    }

    public override void Release()
    {
        lock (gate)
        {
            rasters.ForEach(static raster => raster.Image.Dispose());
            rasters.Clear();
        }
    }

    public override string ToString() => path;

    // It releases nothing, because the frame thread may be drawing any of the others.
    internal override void Prepare(float density)
    {
        var size = sizeAt(density);
        // Held while rendering, so a Rasterize of the same size waits for this image instead of
        // making another.
        lock (gate)
        {
            if (find(size) is null)
            {
                rasters.Add(new Raster(render(size), size));
            }
        }
    }

    /// <summary>
    /// At least one pixel, since a surface can't be empty.
    /// </summary>
    private static int toPixels(float length) => Math.Max(1, (int)MathF.Round(length));

    private static Rect readViewBox(string file)
    {
        // Reading stops at the first match, and the attribute must stand on a single line with its
        // numbers separated by spaces.
        var match = File.ReadLines(file).Select(line => viewBoxPattern().Match(line)).FirstOrDefault(it => it.Success)
            ?? throw new InvalidDataException($"{file} has no viewBox.");
        var box = Array.ConvertAll(
            match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));
        // Turns y up, making the bottom edge the rectangle's y: "10 20 30 40" becomes x 10, y -60,
        // width 30, height 40.
        return new Rect(box[0], -box[1] - box[3], box[2], box[3]);
    }

    // Recorded anew so that the parser's document, many times the size of the drawing, can be let go.
    private static SKPicture record(string file)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(file) ?? throw new InvalidDataException($"{file} draws nothing.");
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    [GeneratedRegex("viewBox=\"([^\"]+)\"")]
    private static partial Regex viewBoxPattern();

    private SKSizeI sizeAt(float density)
    {
        // Caps the longer side and keeps the proportions: 1000 by 500 at density 8 is held to
        // 4.096, giving 4096 by 2048.
        density = Math.Min(density, LONGEST_SIDE / Math.Max(Size.X, Size.Y));
        return new SKSizeI(toPixels(Size.X * density), toPixels(Size.Y * density));
    }

    private SKImage? find(SKSizeI size)
    {
        foreach (var known in rasters)
        {
            if (known.Size == size)
            {
                known.IsInUse = true;
                return known.Image;
            }
        }

        return null;
    }

    private SKImage render(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        // Each axis has its own scale because rounding to whole pixels can change the proportions
        // slightly, and the drawing should still fill the image.
        surface.Canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        surface.Canvas.DrawPicture(picture.Value);
        return surface.Snapshot();
    }

    private void release(int index)
    {
        rasters[index].Image.Dispose();
        rasters.RemoveAt(index);
    }

    private sealed record Raster(SKImage Image, SKSizeI Size)
    {
        public bool IsInUse { get; set; } = true;
    }
}
