using SkiaSharp;

namespace Velmora.Game.World.Map;

/// <summary>A surface map wrapped around a sphere of radius 1, lit from the top left.</summary>
/// <param name="lean">Degrees that its axis leans to the left.</param>
internal sealed class Globe(Sprite surface, Color atmosphere, float lean) : Node
{
    private const float NEAR_SCALE = 1.25f;
    private const float FAR_SCALE = NEAR_SCALE / 2;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    private static readonly Rect disc = Rect.Centered(2, 2);

    private readonly Sprite halo = Sprite.Load("Map/halo");
    private readonly Sprite shade = Sprite.Load("Map/shade");

    /// <summary>Degrees that it has turned about its axis.</summary>
    public float Longitude { get; set; }

    /// <summary>Whether it is shown at half its brightness.</summary>
    public bool IsDimmed { get; set; }

    protected override void ExpectOwnArt(Forecast forecast)
    {
        forecast.Expect(surface, NEAR_SCALE);
        forecast.Expect(surface, FAR_SCALE);
        forecast.Expect(halo);
        forecast.Expect(shade);
    }

    protected override void Draw(Painter painter)
    {
        var zoom = painter.Zoom(PIXELS_PER_UNIT);
        drawWash(painter, halo, atmosphere.Faded(IsDimmed ? 0.5f : 1));
        drawSurface(painter, surface.Rasterize(painter.Density * (zoom > 0.55f ? NEAR_SCALE : FAR_SCALE)));
        drawWash(painter, shade, Color.White);
        if (IsDimmed)
        {
            painter.FillBox(disc, Color.Black.Faded(0.5f), radius: 1);
        }

        // The outline also hides the mesh's edge, which is neither round nor smooth.
        var width = Math.Max(0.025f, 0.016f / zoom);
        painter.StrokeBox(disc.Grown(width / 3), Palette.Ink, width, radius: 1 + (width / 3));
    }

    // A soft wash looks the same from one picture however near the planet passes.
    private static void drawWash(Painter painter, Sprite wash, Color color) => painter.DrawImage(
        wash.Rasterize(painter.Density), Rect.Around(Vector2.Zero, wash.Size / PIXELS_PER_UNIT), new Brush(color));

    // The mesh stands still and the map slides over it, so nothing is projected per frame.
    private void drawSurface(Painter painter, SKImage image)
    {
        var map = SphereMesh.MapSize;
        var turned = SKMatrix.CreateScaleTranslation(
            map.Width / image.Width, map.Height / image.Height, Longitude / 360 * map.Width, 0);
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, smooth, turned);
        var paint = painter.Paint(Color.White);
        paint.Shader = shader;
        var canvas = painter.Canvas();
        canvas.RotateDegrees(-lean);
        canvas.DrawVertices(SphereMesh.Vertices, SKBlendMode.Modulate, paint);
    }
}
