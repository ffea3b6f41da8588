/*
 * Turns named spots of the screen into world positions through a camera, and builds two checks on
 * them: which corner lies farthest from a point, and whether a point is out of view. Both go
 * through GetCameraViewport, which holds the table of spots. Nothing is cached, so a result holds
 * only for the camera as it stands at the call.
 */
namespace Velmora.Game.World.Cameras;

/// <summary>Points of the world at the edges of the screen.</summary>
public static class ViewPort
{
    private static readonly ViewportType[] corners =
        [ViewportType.LeftUp, ViewportType.RightUp, ViewportType.LeftDown, ViewportType.RightDown];

    public enum ViewportType
    {
        TopMiddle,
        LeftUp,
        RightUp,
        BottomMiddle,
        LeftDown,
        RightDown,
        LeftMiddle,
        RightMiddle,
        Center,
    }

    /// <param name="camera">The main camera when null.</param>
    public static Vector2 GetCameraViewport(ViewportType type, Camera? camera = null)
    {
        // Shares of the view's width and height, counted from the lower left corner, so RightUp is
        // (1, 1).
        Vector2? share = type switch
        {
            ViewportType.TopMiddle => new(0.5f, 1),
            ViewportType.LeftUp => new(0, 1),
            ViewportType.RightUp => new(1, 1),
            ViewportType.BottomMiddle => new(0.5f, 0),
            ViewportType.LeftDown => new(0, 0),
            ViewportType.RightDown => new(1, 0),
            ViewportType.LeftMiddle => new(0, 0.5f),
            ViewportType.RightMiddle => new(1, 0.5f),
            ViewportType.Center => new(0.5f, 0.5f),
            _ => null,
        };
        // A value outside the enum, or no camera at all, gives the world's origin instead of an
        // exception.
        return share is { } point && (camera ?? Camera.Main) is { } eye ? eye.ViewportToWorld(point) : Vector2.Zero;
    }

    public static Vector2 GetFarCornerPoint(Camera camera, Vector2 point) =>
        corners.Select(corner => GetCameraViewport(corner, camera)).MaxBy(corner => Vector2.Distance(corner, point));

    /// <summary>A point on the very edge counts as out of view.</summary>
    public static bool ObjectOutOfView(Vector2 point, Camera camera) =>
        !Vector2.GreaterThanAll(point, GetCameraViewport(ViewportType.LeftDown, camera))
        || !Vector2.LessThanAll(point, GetCameraViewport(ViewportType.RightUp, camera));
}
