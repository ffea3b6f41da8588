/*
 * Checks how an atlas packs many small pictures into one square sheet. The test adds random
 * pictures until Find returns null, compares the sheet's pixels with what was added, then empties
 * the atlas and starts again. MemoryAtlas supplies the storage: Write receives pixels from the
 * base class, and Image turns the same array into a picture to inspect.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Tests.Drawing;

public sealed class AtlasTests
{
    [Fact]
    public void PicturesKeepTheirPlaceAndRimUntilAFullAtlasStartsAfresh()
    {
        var atlas = new MemoryAtlas(side: 256);
        var random = new Random(1);
        List<(SKImage Picture, SKColor Color, SKRectI Place)> kept = [];
        while (true)
        {
            // The red part numbers the picture, so pixels spilling over from a neighbour show up
            // as a second colour.
            var color = new SKColor((byte)kept.Count, 200, 7);
            var picture = filled(random.Next(1, 38), random.Next(1, 38), color);
            if (atlas.Find(picture) is not { } place)
            {
                break;
            }

            kept.Add((picture, color, place));
        }

        using var sheet = SKBitmap.FromImage(atlas.Image);
        Assert.All(kept, it =>
        {
            Assert.Equal(it.Place, atlas.Find(it.Picture));
            using var withRim = new SKBitmap();
            // The place excludes the rim, so it is widened by one pixel on each side; the rim has
            // to repeat the picture's own colour.
            sheet.ExtractSubset(withRim, SKRectI.Inflate(it.Place, 1, 1));
            Assert.Equal([it.Color], withRim.Pixels.Distinct());
        });
        Assert.InRange(kept.Sum(it => it.Place.Width * it.Place.Height), 256 * 256 / 2, 256 * 256);

        atlas.MakeRoom();
        // The first place is (1, 1) and not (0, 0), because the rim needs the row and column
        // before it.
        Assert.Equal(new SKPointI(1, 1), atlas.Find(kept[^1].Picture)?.Location);
        // The sheet is almost empty now, so this picture is refused for its size and not for lack
        // of room.
        Assert.Null(atlas.Find(filled(100, 100, SKColors.Red)));
    }

    private static SKImage filled(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    private sealed class MemoryAtlas(int side) : Atlas(side)
    {
        private readonly uint[] texels = new uint[side * side];

        public override SKImage Image => SKImage.FromPixelCopy(
            new SKImageInfo(Side, Side, SKColorType.Rgba8888), MemoryMarshal.AsBytes(texels.AsSpan()));

        protected override void Write(SKRectI area, ReadOnlySpan<uint> pixels)
        {
            for (var row = 0; row < area.Height; row++)
            {
                // The source rows are packed without gaps, while rows of the sheet lie Side texels
                // apart.
                pixels.Slice(row * area.Width, area.Width).CopyTo(texels.AsSpan(((area.Top + row) * Side) + area.Left));
            }
        }
    }
}
