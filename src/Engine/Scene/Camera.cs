using System.Numerics;

namespace Velmora.Engine.Scene;

public abstract class Camera : Node
{
    /// <summary>The first camera in the scene that is active.</summary>
    public static Camera? Main => Stage.Current.Cameras.Find(static camera => camera.IsActiveInScene);

    /// <summary>From its layer's plane to the screen.</summary>
    public abstract Matrix3x2 View { get; }

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, View);

    public Vector2 ScreenToWorld(Vector2 point)
    {
        _ = Matrix3x2.Invert(View, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>
    /// The world point at a share of the screen: (0, 0) is its lower left corner, (1, 1) its upper right.
    /// </summary>
    public Vector2 ViewportToWorld(Vector2 share) => ScreenToWorld(share * Screen.Size);
}
