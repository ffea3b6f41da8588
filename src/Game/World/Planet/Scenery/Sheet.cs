namespace Velmora.Game.World.Planet.Scenery;

/// <summary>
/// The planet is laid out as its art was drawn: in pixels, with y down, from the top left corner of the unscrolled
/// screen or of a shaft's slot. This turns such places into world units.
/// </summary>
internal static class Sheet
{
    public const float GROUND = 300;
    public const float FIRST_SLOT = 336;
    public const float SLOT_HEIGHT = 150;

    /// <summary>Within a slot, the line on which everybody stands.</summary>
    public const float FLOOR = 128;

    public const float ELEVATOR = 53;

    public static Vector2 Point(float x, float y) => new Vector2(x, -y) / Node.PIXELS_PER_UNIT;

    public static Rect Box(float left, float top, float right, float bottom) =>
        Rect.Between(Point(left, bottom), Point(right, top));

    /// <summary>A size in pixels, in world units.</summary>
    public static Vector2 Size(float width, float height) => new Vector2(width, height) / Node.PIXELS_PER_UNIT;

    public static T Placed<T>(this T node, float x, float y)
        where T : Node => node.At(Point(x, y));
}
