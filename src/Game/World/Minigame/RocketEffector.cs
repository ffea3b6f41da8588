using Velmora.Game.World.Effects;

namespace Velmora.Game.World.Minigame;

/// <summary>The rocket as it is seen: its flame, its smoke, its shaking and its end. It stands on its origin.</summary>
public sealed class RocketEffector : Node
{
    private const float HARDEST_SHAKE = 0.035f;
    private const float HARDEST_TILT = 2.5f;

    private static readonly Color redHot = Color.Hex(0xFF8F7A);

    private readonly SpriteRenderer hull = new("World/rocket") { KeepsOrigin = true };
    private readonly SpriteRenderer flame = new("World/rocket-flame") { KeepsOrigin = true, Y = 0.06f };
    private readonly ParticleSystem exhaust = smoke(rate: 26, speed: (0.5f, 1.3f), direction: (-25, 205));
    private readonly ParticleSystem trail = smoke(rate: 45, speed: (1.2f, 2.2f), direction: (255, 285));
    private readonly ParticleSystem sparks = new(Sprite.Load("World/Fx/twinkle"))
    {
        Rate = 40,
        Loops = true,
        Lifetime = (0.25f, 0.55f),
        Speed = (0.8f, 1.8f),
        Gravity = 3,
        Spread = new Vector2(0.4f, 0.7f),
        StartSize = (0.25f, 0.55f),
        Color = Palette.Gold,
        Y = 0.5f,
    };

    private readonly Node body;
    private float strain;
    private float flameLength = 0.5f;

    public RocketEffector()
    {
        body = Add(new Node(trail.At(0, -0.45f), flame, hull, sparks));
        Add(exhaust);
    }

    public bool HasExploded => !body.Active;

    /// <summary>The emptier the tank, the shorter the flame and the wilder the shaking.</summary>
    public void ShowFuel(float fuel, bool isInPushZone)
    {
        strain = 0.12f + (0.88f * MathF.Pow(1 - fuel, 3));
        flameLength = 0.5f * fuel;
        hull.Color = Color.Lerp(Color.White, redHot, MathF.Pow(1 - fuel, 6));
        if (isInPushZone)
        {
            sparks.Play();
        }
    }

    /// <summary>Climbs by <paramref name="height"/>, in the parent's measure, leaving its smoke on the pad.</summary>
    public Tween Fly(float height, float seconds)
    {
        calm(flame: 1.3f);
        After(seconds * 0.4f, trail.Play);
        After(seconds / 2, exhaust.Stop);
        var climb = height / (PIXELS_PER_UNIT * Scale.Y);
        return this.Animate(seconds, t => body.Y = climb * t).Eased(Ease.InQuad).OnComplete(trail.Stop);
    }

    /// <summary>A launch too early to leave the pad: one hop, and the engine dies.</summary>
    public void Sputter()
    {
        calm(flame: 0.7f);
        this.Animate(0.7f, t => body.Y = 0.16f * t).Eased(Ease.Arch).OnComplete(() =>
        {
            flame.Active = false;
            exhaust.Stop();
        });
    }

    /// <param name="height">Above the pad, in the rocket's own measure.</param>
    public void Explode(float height)
    {
        body.Active = false;
        exhaust.Stop();
        Add(new Explosion(Palette.Pink).At(Rng.Range(-0.15f, 0.15f), height).Scaled(0.8f));
    }

    protected override void OnStart() => exhaust.Play();

    protected override void OnUpdate()
    {
        var phase = (float)(GameTime.Now % Math.Tau);
        hull.X = flame.X = HARDEST_SHAKE * strain * MathF.Sin(phase * 67);
        hull.Rotation = HARDEST_TILT * strain * MathF.Sin(phase * 43);
        flame.Scale = new Vector2(1, flameLength * (1 + (0.14f * MathF.Sin(phase * 53))));
    }

    private static ParticleSystem smoke(float rate, Between speed, Between direction) =>
        new(Sprite.Load("World/Fx/smoke"))
        {
            Rate = rate,
            Loops = true,
            Lifetime = (0.7f, 1.3f),
            Speed = speed,
            Direction = direction,
            Drag = 1.6f,
            Spread = new Vector2(0.25f, 0),
            Spin = (-60, 60),
            StartSize = (0.2f, 0.35f),
            Growth = 2.4f,
            FadeFrom = 0.25f,
        };

    private void calm(float flame)
    {
        (strain, flameLength, hull.Color) = (0, flame, Color.White);
        sparks.Stop();
    }
}
