using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>
/// Looks along the z axis into a space of <see cref="Billboard"/>s. Other nodes of its layer lie flat.
/// </summary>
public sealed class PerspectiveCamera : Camera
{
    private const float NEAR_PLANE = 0.01f;

    public Vector3 Eye { get; set; }

    /// <summary>Degrees that the view is tilted downwards.</summary>
    public float Pitch { get; set; }

    /// <summary>The vertical angle of the view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public override Matrix3x2 View =>
        Matrix3x2.CreateScale(PIXELS_PER_UNIT) * Matrix3x2.CreateTranslation(Screen.Center);

    /// <summary>Where a point of space lands on the layer's plane; null when it is behind the camera.</summary>
    public Projection? Project(Vector3 point)
    {
        var seen = Vector3.Transform(point - Eye, Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch)));
        if (seen.Z < NEAR_PLANE)
        {
            return null;
        }

        var scale = OrthographicCamera.NATURAL_SIZE / MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) / seen.Z;
        return new Projection(new Vector2(seen.X, seen.Y) * scale, scale, seen.Z);
    }
}

/// <param name="Scale">How long one unit of space looks there.</param>
public readonly record struct Projection(Vector2 Position, float Scale, float Distance);
