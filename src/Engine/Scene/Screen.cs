using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Scene;

/// <summary>The logical screen: its origin is the lower left corner, whatever the window's real size.</summary>
public static class Screen
{
    public const int WIDTH = 480;
    public const int HEIGHT = 800;

    public static Vector2 Size => new(WIDTH, HEIGHT);

    public static Vector2 Center => Size / 2;

    public static Rect Bounds => new(0, 0, WIDTH, HEIGHT);
}
