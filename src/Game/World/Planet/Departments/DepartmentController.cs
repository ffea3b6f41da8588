using Velmora.Foundation.Events;
using Velmora.Game.World.Buttons;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>The controls that every department has. Each kind puts them into its own scenery.</summary>
public abstract class DepartmentController : Node
{
    protected DepartmentController()
    {
        MoveButton = new Button2D(MoveHighlightRenderer);
        AddManagerButton = new Button2D(ManagerHighlightRenderer, Sheet.Size(50, 68));
        LevelUpButton = new TextButton2D(
            Button2D.Face(Tone.Navigate, 64, 54),
            Kit.Outlined(15).Sized(52, 42).Placed(0, -2.5f));
        LevelUpHolder = new Node(LevelUpButton, UpgradeContainer);
        var hand = new SpriteRenderer("Tutorial/hand") { Pivot = Pivots.Bottom };
        WorkerHand = Bobbing.Hovering(0.06f, period: 0.8).With(hand).Hidden();
    }

    /// <summary>Raised after a boss's badge has been put up.</summary>
    public event Action? OnMangerAdded;

    public EngineEvent OnLevelChange { get; } = new();

    /// <summary>Sends the workers out by hand. It lies where the first of them rests.</summary>
    public Button2D MoveButton { get; }

    /// <summary>The hire marker, and later the boss who stands in its place.</summary>
    public Button2D AddManagerButton { get; }

    public TextButton2D LevelUpButton { get; }

    public UpgradeHint UpgradeContainer { get; } = new();

    /// <summary>An unseen box around the resting worker.</summary>
    public SpriteRenderer MoveHighlightRenderer { get; } = new() { Size = new Vector2(0.7f), Pivot = Pivots.Bottom };

    /// <summary>The hire marker.</summary>
    public SpriteRenderer ManagerHighlightRenderer { get; } = new Prop("hire-marker");

    public bool IsWorkerHandActive => WorkerHand.Active;

    /// <summary>Whether the marker of the section that holds the others up is on this department.</summary>
    public bool IsAlertShown => Alert.Active;

    protected Node LevelUpHolder { get; }

    protected Node WorkerHand { get; }

    /// <summary>Each kind of department puts it where it can be seen.</summary>
    protected Node Alert { get; } =
        Bobbing.Pulsing(0.08f, period: 0.9).With(new Prop("alert") { IsCrisp = false }).Hidden();

    public void ShowWorkerHand() => WorkerHand.Active = true;

    public void HideWorkerHand() => WorkerHand.Active = false;

    public void SetAlertState(bool isShown) => Alert.Active = isShown;

    protected static Node BuildBeacon() => Bobbing.Pulsing(0.7f, period: 2)
        .With(new SpriteRenderer("World/Fx/glow") { Color = Palette.Pink }.Scaled(0.3f));

    /// <summary>Makes a tap anywhere in <paramref name="area"/> count as one on the move button.</summary>
    private protected TapZone AddMoveZone(Rect area) => MoveButton.Add(new TapZone(MoveButton).Covering(area));

    protected void RaiseManagerAdded() => OnMangerAdded?.Invoke();
}
