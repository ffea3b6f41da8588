using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet;

/// <summary>
/// An amount that can roll to another. Its value follows from the time and becomes text only when it is drawn, so the
/// counters of shafts that are off screen cost nothing.
/// </summary>
public sealed class CoinCounter : Node
{
    /// <summary>Digits that change faster than this can't be read, and each new text has to be shaped.</summary>
    private const double REFRESH_SECONDS = 0.1;

    private readonly Label label;
    private double start;
    private double startTime;
    private double endTime = double.NegativeInfinity;
    private double written = double.NaN;
    private double nextRefresh;

    private CoinCounter(Label label, params ReadOnlySpan<Node> decoration)
        : base(decoration) => this.label = Add(label);

    /// <summary>Whether fractions are dropped while it rolls.</summary>
    public bool RollsInWholes { get; set; }

    /// <summary>Where it will come to rest.</summary>
    public double Target { get; private set; }

    /// <summary>The seconds until it comes to rest; below zero, how long it has been resting.</summary>
    public double TimeLeft => endTime - GameTime.Now;

    public bool IsRolling => TimeLeft > 0;

    /// <summary>Added to what it shows, but not to <see cref="Value"/>.</summary>
    public double Extra { get; set; }

    public double Value => IsRolling ? double.Lerp(Target, start, TimeLeft / (endTime - startTime)) : Target;

    public string Text => Shown.FormatNumber();

    private double Shown => (RollsInWholes && IsRolling ? Math.Truncate(Value) : Value) + Extra;

    /// <summary>Outlined digits alone.</summary>
    public static CoinCounter Plain(float size, float width) =>
        new(Kit.Outlined(size).Sized(width, size + 6));

    /// <summary>A coin and digits, 76 pixels wide, for a dark ground.</summary>
    public static CoinCounter WithCoin() => new(
        Kit.Strong(13).Sized(54, 18).Placed(9, 0),
        Kit.Icon(Currency.Coins, 18).Placed(-28, 0));

    /// <summary>Stops rolling and shows an amount.</summary>
    public void Show(double amount) => (Target, endTime) = (amount, double.NegativeInfinity);

    public void Roll(double from, double to, double seconds) =>
        (start, Target, startTime, endTime) = (from, to, GameTime.Now, GameTime.Now + seconds);

    protected override void Draw(Painter painter)
    {
        if (Shown != written && (!IsRolling || GameTime.Now >= nextRefresh))
        {
            (written, nextRefresh) = (Shown, GameTime.Now + REFRESH_SECONDS);
            label.Text = Text;
        }
    }
}
