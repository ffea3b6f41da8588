namespace Velmora.Game.Ui.Tutorial;

/// <summary>A window in the tutorial's cover, with a glowing frame. It is the only thing that can be tapped.</summary>
public sealed class Highlight : Button
{
    public const float CORNER = 18;

    private const float GLOW_REACH = 10;
    private const float SMALLEST_SIDE = 40;

    /// <summary>How far the frame's stroke keeps from the screen's edges, so that none of it is cut off.</summary>
    private const float EDGE = 4;

    public Highlight() => Anchor = Anchor.Center;

    /// <summary>Whether the window is twice as tall, to show a worker's bar and load above it.</summary>
    public bool ShowsTop { get; set; }

    /// <summary>The hole in the cover, in screen pixels.</summary>
    public Rect Window => Frame.Transformed(ScreenMatrix);

    private Rect Frame => onScreen((Area with { Height = Size.Y * (ShowsTop ? 2 : 1) }).Grown(GLOW_REACH));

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
        var wave = onScreen(Frame.Grown(2 + (12 * ripple)));
        painter.StrokeBox(wave, Palette.Gold.Faded(0.6f * (1 - ripple)), 3, CORNER + 8);
    }

    /// <summary>A box of this highlight's own space, cut down to what lies inside the screen's edges.</summary>
    private Rect onScreen(Rect local) => Matrix3x2.Invert(ScreenMatrix, out var toLocal)
        ? local.Intersection(Rect.Between(Vector2.Zero, Screen.Size).Grown(-EDGE).Transformed(toLocal))
        : local;
}
