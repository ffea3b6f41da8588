using System.Numerics;

namespace Velmora.Foundation.Formatting;

public static partial class Extensions
{
    /// <summary>Maps a value in the second range onto the first, stopping at its ends.</summary>
    public static float Map(this float currentValue, float from, float to, float from2, float to2)
    {
        if (currentValue <= from2)
        {
            return from;
        }

        return currentValue >= to2 ? to : from + ((to - from) * (currentValue - from2) / (to2 - from2));
    }

    /// <summary>
    /// Maps a value in the first range onto the second, unclamped: the opposite way to the float form.
    /// </summary>
    public static int Map(this int currentValue, int from, int to, int from2, int to2) =>
        from2 + (int)((float)(currentValue - from) / (to - from) * (to2 - from2));

    public static Vector2 PerValueMul(this Vector2 a, Vector2 b) => a * b;

    public static Vector3 PerValueMul(this Vector3 a, Vector3 b) => a * b;

    public static int BoolToInt(this bool value) => value ? 1 : 0;

    public static bool IntToBool(this int value) => value > 0;

    /// <summary>The place of a cell in a grid that is stored row by row.</summary>
    public static int GetLinearIndex(this (int X, int Y) pos, int width) => pos.X + (width * pos.Y);
}
