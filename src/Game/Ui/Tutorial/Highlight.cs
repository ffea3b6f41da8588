namespace Velmora.Game.Ui.Tutorial;

/// <summary>A window in the tutorial's cover, with a glowing frame. It is the only thing that can be tapped.</summary>
public sealed class Highlight : Button
{
    public const float CORNER = 18;

    private const float GLOW_REACH = 10;
    private const float SMALLEST_SIDE = 40;

    public Highlight() => Anchor = Anchor.Center;

    /// <summary>Whether the window is twice as tall, to show a worker's bar and load above it.</summary>
    public bool ShowsTop { get; set; }

    /// <summary>The hole in the cover, in screen pixels.</summary>
    public Rect Window => Frame.Transformed(ScreenMatrix);

    private Rect Frame => (Area with { Height = Size.Y * (ShowsTop ? 2 : 1) }).Grown(GLOW_REACH);

    /// <summary>Moves onto a box of the screen.</summary>
    public void Update(Rect target)
    {
        this.Sized(Math.Max(target.Width, SMALLEST_SIDE), Math.Max(target.Height, SMALLEST_SIDE));
        Position = target.Center - Screen.Center;
    }

    public void On() => Active = true;

    public void Off() => Active = false;

    public override bool Touches(Vector2 point) => Frame.Contains(point);

    protected override void Draw(Painter painter)
    {
        var ripple = (float)(GameTime.UnscaledNow % 1);
        painter.StrokeBox(Frame.Grown(2), Palette.Gold, width: 3, CORNER + 2);
        painter.StrokeBox(Frame.Grown(2 + (12 * ripple)), Palette.Gold.Faded(0.6f * (1 - ripple)), 3, CORNER + 8);
    }
}
