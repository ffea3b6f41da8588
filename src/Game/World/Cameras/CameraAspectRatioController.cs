namespace Velmora.Game.World.Cameras;

/// <summary>Fits its orthographic camera to the screen's shape, once, keeping the view's top edge in place.</summary>
public sealed class CameraAspectRatioController : Component
{
    /// <summary>A wider screen zooms in by less than it would take to fill it.</summary>
    private const float WIDE_SCREEN_EASING = 1.35f;

    public Vector2 ReferenceSize { get; init; } = new(480, 800);

    public float InitialCameraSize { get; init; } = OrthographicCamera.NATURAL_SIZE;

    public Vector2 ScreenSize { get; init; } = Screen.Size;

    protected override void OnCreated()
    {
        var tallness = ScreenSize.Y / ScreenSize.X / (ReferenceSize.Y / ReferenceSize.X);
        var isWider = tallness < 1;
        var factor = isWider ? 1 - ((1 - tallness) / WIDE_SCREEN_EASING) : tallness;
        var shift = InitialCameraSize * (1 - factor);
        ((OrthographicCamera)Node).Size = factor * InitialCameraSize;
        Node.Position += new Vector2(isWider ? -0.5f * Math.Abs(shift) : 0, shift);
    }
}
