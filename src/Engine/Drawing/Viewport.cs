using System.Numerics;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Drawing;

/// <summary>How the logical screen sits in a surface of real pixels: as large as fits, in the middle.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Real pixels to one logical pixel.</summary>
    public float Density => Math.Min((float)Width / Screen.WIDTH, (float)Height / Screen.HEIGHT);

    /// <summary>From the logical screen (y up) to the surface (y down).</summary>
    public Matrix3x2 ToSurface
    {
        get
        {
            var bars = Vector2.Round((new Vector2(Width, Height) - (Screen.Size * Density)) / 2);
            return new Matrix3x2(Density, 0, 0, -Density, bars.X, bars.Y + (Screen.HEIGHT * Density));
        }
    }

    public Vector2 ToScreen(Vector2 surfacePoint)
    {
        _ = Matrix3x2.Invert(ToSurface, out var inverse);
        return Vector2.Transform(surfacePoint, inverse);
    }
}
