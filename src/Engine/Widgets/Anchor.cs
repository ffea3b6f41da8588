namespace Velmora.Engine.Widgets;

/// <summary>A place along one axis. Start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>All the room there is; a widget with a size of its own is centred instead.</summary>
    Stretch,
}

/// <summary>Where a widget sits in the room that its parent gives it.</summary>
public readonly record struct Anchor(Align Horizontal, Align Vertical)
{
    public static readonly Anchor Fill = new(Align.Stretch, Align.Stretch);
    public static readonly Anchor Center = new(Align.Center, Align.Center);
    public static readonly Anchor Left = new(Align.Start, Align.Center);
    public static readonly Anchor Right = new(Align.End, Align.Center);
    public static readonly Anchor Top = new(Align.Center, Align.Start);
    public static readonly Anchor Bottom = new(Align.Center, Align.End);
    public static readonly Anchor TopLeft = new(Align.Start, Align.Start);
    public static readonly Anchor TopRight = new(Align.End, Align.Start);
    public static readonly Anchor BottomLeft = new(Align.Start, Align.End);
    public static readonly Anchor BottomRight = new(Align.End, Align.End);
    public static readonly Anchor TopEdge = new(Align.Stretch, Align.Start);
    public static readonly Anchor BottomEdge = new(Align.Stretch, Align.End);

    /// <summary>The share of the spare room that lies before a widget so aligned.</summary>
    internal static float Lead(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };
}
