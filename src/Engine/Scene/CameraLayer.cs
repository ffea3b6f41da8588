using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>A world, shown for as long as the camera that looks at it is active.</summary>
public class CameraLayer(Camera camera, int order = 0) : Node, ILayer
{
    public int Order => order;

    public Matrix3x2 View => camera.View;

    public bool IsShown => IsActiveInScene && camera.IsActiveInScene;
}
