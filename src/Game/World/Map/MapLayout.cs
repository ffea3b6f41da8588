namespace Velmora.Game.World.Map;

/// <summary>
/// Where things stand in the map's space. The planets hang in a row on an anchor that slides along the depth axis,
/// below a camera that looks down the row; each is seen half as large as the one resting before it.
/// </summary>
internal static class MapLayout
{
    /// <summary>The depth between two planets.</summary>
    public const float planetsDistance = 0.41f;

    /// <summary>The anchor's depth while the first planet rests in front.</summary>
    public const float firstPlanetZ = -1.23f;

    /// <summary>How far the row can be pulled beyond either end.</summary>
    public const float SLACK = 0.06f;

    public const float CAMERA_Z = firstPlanetZ + SLACK;
    public const float CAMERA_PITCH = 36.5f;

    /// <summary>At this scale, the resting planet's art is seen at its natural size.</summary>
    public const float ART_SCALE = 0.0633f;

    /// <summary>The last planet that has come nearer than this is the current one.</summary>
    public const float CHECK_POINT_Z = REST_Z + (planetsDistance / 2);

    private const float REST_Z = CAMERA_Z + 0.237f;
    private const float ROW_HEIGHT = -0.2345f;

    // The far planets swing outwards, or perspective would heap them on one another.
    private static readonly Curve lane = new((-1, 0.9f), (0, 1.2f), (1, 2.3f), (2, 3.3f), (3, 2.3f), (4, 1.3f));

    public static float AnchorDepthFor(int areaId) => firstPlanetZ - (planetsDistance * areaId);

    /// <summary>How many planets' distances a depth lies beyond the resting place.</summary>
    public static float StepsAhead(float depth) => (depth - REST_Z) / planetsDistance;

    /// <summary>The side of the route on which a planet stands: -1 for left, 1 for right.</summary>
    public static int SideOf(int areaId) => areaId % 2 == 0 ? -1 : 1;

    /// <summary>A planet's place, relative to the anchor.</summary>
    public static Vector3 PlaceOf(int areaId, float anchorDepth)
    {
        var depth = REST_Z - AnchorDepthFor(areaId);
        var offset = lane.Evaluate(StepsAhead(anchorDepth + depth)) * ART_SCALE;
        return new Vector3(SideOf(areaId) * offset, ROW_HEIGHT, depth);
    }

    /// <summary>What passes the camera fades out, before it grows to fill the screen.</summary>
    public static float OpacityAt(float depth) => Math.Clamp((StepsAhead(depth) + 0.44f) / 0.26f, 0, 1);
}
