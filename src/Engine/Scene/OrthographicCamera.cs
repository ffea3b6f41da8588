using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>Looks straight at a flat world; its own position is the middle of the screen.</summary>
public sealed class OrthographicCamera : Camera
{
    /// <summary>The size at which art appears as large as it was drawn.</summary>
    public const float NATURAL_SIZE = Screen.HEIGHT / 2f / PIXELS_PER_UNIT;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = NATURAL_SIZE;

    public override Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-WorldPosition)
        * Matrix3x2.CreateScale(Screen.HEIGHT / 2f / Size)
        * Matrix3x2.CreateTranslation(Screen.Center);
}
