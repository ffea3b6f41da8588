namespace Velmora.Game.Ui.Tutorial;

/// <summary>The hand that moves to and fro in front of what is to be tapped.</summary>
public sealed class PointerHand : Image
{
    /// <summary>
    /// How far it moves at full size: downwards when it points down, upwards when it points up, otherwise to the left.
    /// </summary>
    public const float TRAVEL = 24;

    public static readonly Vector2 Down = -Vector2.UnitY;
    public static readonly Vector2 Left = -Vector2.UnitX;
    public static readonly Vector2 Right = Vector2.UnitX;

    /// <summary>From below, for a target that has no room around it otherwise.</summary>
    public static readonly Vector2 Up = Vector2.UnitY;

    private const float TRAVEL_SECONDS = 0.5f;

    /// <summary>Small enough to point at a button without hiding the texts around it.</summary>
    private static readonly Vector2 HandSize = new(44, 50);

    /// <summary>
    /// The scales that it is shown at, largest first. The smaller ones fit between a button and the texts that crowd
    /// it, as on the top bar, where the full hand finds no side clear.
    /// </summary>
    public static IReadOnlyList<float> Scales { get; } = [1, 0.85f, 0.7f];

    public PointerHand()
        : base("Tutorial/hand") => this.Sized(HandSize.X, HandSize.Y).Anchored(Anchor.Center).Hidden();

    public Vector2 Dir { get; private set; }

    public bool IsActive => Active;

    /// <summary>Where on the screen its movement starts.</summary>
    public Vector2 Rest { get; private set; }

    /// <summary>All of the screen that it passes over.</summary>
    public Rect Path { get; private set; }

    /// <summary>For a direction other than down, up, left and right it is only shown, where it was.</summary>
    /// <param name="scale">One of <see cref="Scales"/>; its travel shrinks with it.</param>
    public void PointScreenPos(Vector2 point, Vector2 direction, float scale = 1)
    {
        (Active, Dir) = (true, direction);
        this.KillTweens();
        if (!isKnown(direction))
        {
            return;
        }

        (Rotation, Scale) = (direction == Up ? 180 : 90 * direction.X, new Vector2(scale));
        ScreenPosition = Rest = point - (direction * HandSize.Y * scale);
        Path = ScreenBounds.Union(ScreenBounds.Moved(travelOf(direction, scale)));
        this.MoveTo(Position + travelOf(direction, scale), TRAVEL_SECONDS).Looping(backAndForth: true);
    }

    /// <summary>All of the screen that it would pass over, pointing at the point from the direction.</summary>
    public Rect PathFor(Vector2 point, Vector2 direction, float scale = 1)
    {
        var extent = (direction.X == 0 ? HandSize : new Vector2(HandSize.Y, HandSize.X)) * scale;
        var atRest = Rect.Around(point - (direction * HandSize.Y * scale), extent);
        return atRest.Union(atRest.Moved(travelOf(direction, scale)));
    }

    public void PointWorldPos(Vector2 point, Vector2 direction) =>
        PointScreenPos(Camera.Main?.WorldToScreen(point) ?? point, direction);

    public void Hide()
    {
        Active = false;
        this.KillTweens();
    }

    private static bool isKnown(Vector2 direction) =>
        direction == Down || direction == Up || direction == Left || direction == Right;

    private static Vector2 travelOf(Vector2 direction, float scale) =>
        (direction == Down || direction == Up ? direction : Left) * TRAVEL * scale;
}
