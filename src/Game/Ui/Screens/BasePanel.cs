namespace Velmora.Game.Ui.Screens;

public enum PanelType
{
    Top,
    Bottom,
}

/// <summary>A bar that slides in from its edge of the screen.</summary>
public abstract class BasePanel<TEnum> : UiView<TEnum>
    where TEnum : Enum
{
    private const float animationDuration = 0.25f;

    private readonly float hidePosY;
    private Tween? slide;

    protected BasePanel(PanelType type, float height)
    {
        Height = height;
        (Anchor, hidePosY) = type switch
        {
            PanelType.Top => (Anchor.TopEdge, height),
            PanelType.Bottom => (Anchor.BottomEdge, -height),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    public override void Show()
    {
        slide?.Kill();
        Y = hidePosY;
        slide = this.MoveTo(new Vector2(X, 0), animationDuration).Eased(Ease.Linear);
    }

    /// <summary>Does nothing: the owner switches the whole screen off.</summary>
    public override void Hide()
    {
    }
}
