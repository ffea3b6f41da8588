/*
 * Builds, once, a textured triangle mesh of a globe for drawing with Skia. The build walks a grid
 * over the map, projects each cell's two triangles and keeps those turned to the viewer. One list
 * of corners yields both the positions and the texture coordinates, so the two stay in step.
 */
using SkiaSharp;

namespace Velmora.Game.World.Map;

/// <summary>The visible half of a unit sphere, seen from a little above its equator, with y down.</summary>
internal static class SphereMesh
{
    /// <summary>The texture coordinates run over a map of this size, whose middle faces the viewer.</summary>
    public static readonly SKSize MapSize = new(512, 256);

    /// <summary>
    /// Must stay below MapSize: static fields are set in textual order, and build reads that size.
    /// </summary>
    public static readonly SKVertices Vertices = build();

    private const int MERIDIANS = 32;
    private const int PARALLELS = 16;
    private const float TILT = 0.3f;

    private static SKVertices build()
    {
        List<SKPoint> corners = [];
        for (var row = 0f; row < PARALLELS; row++)
        {
            for (var column = 0f; column < MERIDIANS; column++)
            {
                var (west, east) = (column / MERIDIANS, (column + 1) / MERIDIANS);
                var (north, south) = (row / PARALLELS, (row + 1) / PARALLELS);
                addIfFacing(new(west, north), new(east, north), new(west, south));
                addIfFacing(new(east, north), new(east, south), new(west, south));
            }
        }

        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(project)],
            [.. corners.Select(corner => new SKPoint(corner.X * MapSize.Width, corner.Y * MapSize.Height))],
            colors: null);

        void addIfFacing(SKPoint a, SKPoint b, SKPoint c)
        {
            var (first, second) = (project(b) - project(a), project(c) - project(a));
            // With y down, a positive cross product means the corners run clockwise on screen, so
            // the triangle faces the viewer. Triangles on the far side come out reversed, and one
            // squeezed flat at the pole gives 0; both are dropped.
            if (first.X * second.Y > first.Y * second.X)
            {
                corners.AddRange(a, b, c);
            }
        }
    }

    private static SKPoint project(SKPoint share)
    {
        // The map's centre (0.5, 0.5) gives east 0, front 1, girth 1 and height 0, hence the point
        // (0, sin 0.3), about 0.30 below the disc's centre.
        var (east, front) = MathF.SinCos((share.X - 0.5f) * MathF.Tau);
        var (girth, height) = MathF.SinCos(share.Y * MathF.PI);
        return new SKPoint(east * girth, (front * girth * MathF.Sin(TILT)) - (height * MathF.Cos(TILT)));
    }
}
