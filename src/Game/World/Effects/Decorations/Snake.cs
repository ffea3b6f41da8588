namespace Velmora.Game.World.Effects.Decorations;

/// <summary>A line that stands on the origin and swings, ever wider towards its tip.</summary>
public sealed class Snake : Node
{
    private const int POINTS = 20;
    private const float PHASE_STEP = 0.15f * MathF.PI;

    private readonly float[] posesX = new float[POINTS];
    private float time;

    public Snake() => Add(Curve);

    public LineRenderer Curve { get; } = new() { Color = Palette.Gain, Width = 0.3f };

    /// <summary>The height between two points.</summary>
    public float DeltaY { get; set; } = 0.3f;

    public float Amplitude { get; set; } = 2;

    /// <summary>Radians a second.</summary>
    public float Speed { get; set; } = 3;

    public float Direction { get; set; } = 1;

    /// <summary>The power of a point's number by which its swing grows.</summary>
    public float Esim { get; init; } = 0.55f;

    /// <param name="color">Is not applied: the line keeps the colour of <see cref="Curve"/>.</param>
    public void Set(Color color, float deltaY) => DeltaY = deltaY;

    protected override void OnCreated()
    {
        for (var i = 0; i < POINTS; i++)
        {
            posesX[i] = MathF.Pow(i, Esim);
        }

        Curve.Points = new Vector2[POINTS];
        time = Rng.Range(0, MathF.Tau);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < POINTS; i++)
        {
            Curve.Points[i] = new Vector2(Amplitude * posesX[i] * MathF.Sin((i * PHASE_STEP) + time), DeltaY * i);
        }

        time = (time + (Direction * Speed * GameTime.Delta)) % MathF.Tau;
    }
}
