namespace Velmora.Game.Ui.Tutorial;

/// <summary>The hand that moves to and fro in front of what is to be tapped.</summary>
public sealed class PointerHand : Image
{
    /// <summary>How far it moves: downwards when it points down, otherwise to the left.</summary>
    public const float TRAVEL = 30;

    public static readonly Vector2 Down = -Vector2.UnitY;
    public static readonly Vector2 Left = -Vector2.UnitX;
    public static readonly Vector2 Right = Vector2.UnitX;

    private const float TRAVEL_SECONDS = 0.5f;

    public PointerHand()
        : base("Tutorial/hand") => this.Anchored(Anchor.Center).Hidden();

    public Vector2 Dir { get; private set; }

    public bool IsActive => Active;

    /// <summary>Where on the screen its movement starts.</summary>
    public Vector2 Rest { get; private set; }

    /// <summary>All of the screen that it passes over.</summary>
    public Rect Path { get; private set; }

    /// <summary>For a direction other than down, left and right it is only shown, where it was.</summary>
    public void PointScreenPos(Vector2 point, Vector2 direction)
    {
        (Active, Dir) = (true, direction);
        this.KillTweens();
        if (direction != Down && direction != Left && direction != Right)
        {
            return;
        }

        var travel = (direction == Down ? Down : Left) * TRAVEL;
        Rotation = 90 * direction.X;
        ScreenPosition = Rest = point - (direction * Size.Y);
        Path = ScreenBounds.Union(ScreenBounds.Moved(travel));
        this.MoveTo(Position + travel, TRAVEL_SECONDS).Looping(backAndForth: true);
    }

    public void PointWorldPos(Vector2 point, Vector2 direction) =>
        PointScreenPos(Camera.Main?.WorldToScreen(point) ?? point, direction);

    public void Hide()
    {
        Active = false;
        this.KillTweens();
    }
}
