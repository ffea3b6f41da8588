namespace Velmora.Game.World.Planet.Motion;

/// <summary>
/// Swings its children about their place, without end. The pose follows from the time, so it costs nothing off screen.
/// </summary>
public sealed class Bobbing(double period) : Node
{
    private readonly float phase = Rng.Range(0, MathF.Tau);

    /// <summary>How far it moves to either side.</summary>
    public Vector2 Travel { get; init; }

    /// <summary>The share by which it grows and shrinks.</summary>
    public Vector2 Swell { get; init; }

    /// <summary>The degrees by which it leans to either side.</summary>
    public float Sway { get; init; }

    public override Matrix3x2 LocalMatrix
    {
        get
        {
            var swing = MathF.Sin(phase + (MathF.Tau * (float)(GameTime.Now / period % 1)));
            return Matrix3x2.CreateScale(Vector2.One + (Swell * swing))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Sway * swing))
                * Matrix3x2.CreateTranslation(Travel * swing)
                * base.LocalMatrix;
        }
    }

    public static Bobbing Hovering(float height, double period) => new(period) { Travel = new Vector2(0, height) };

    public static Bobbing Pulsing(float share, double period) => new(period) { Swell = new Vector2(share) };
}
