/*
 * Draws the rocket from a few numbers that the controller pushes in. Init moves the animator from
 * its cold state to the idle clip, which calls shake to turn strain and flameLength into movement.
 * ShowFuel updates those two during the drain, and afterwards one of Fly, Sputter or Explode plays
 * the ending. Hull, flame, trail and sparks hang on the body and move or vanish with it, while the
 * exhaust belongs to the effector and stays on the ground.
 */
using Velmora.Game.World.Effects;

namespace Velmora.Game.World.Minigame;

/// <summary>The states of the rocket's animator. Its parameters carry the same names.</summary>
public enum AnimatorState
{
    Idle,
    Explode,
}

/// <summary>The rocket as it is seen: its flame, its smoke, its shaking and its end. It stands on its origin.</summary>
public sealed class RocketEffector : Node
{
    public const int BLASTS = 3;
    public const float BLAST_INTERVAL = 0.2f;
    public const float EXPLOSION_SECONDS = BLASTS * BLAST_INTERVAL;

    private const string IDLE = nameof(AnimatorState.Idle);
    private const string EXPLODE = nameof(AnimatorState.Explode);
    private const float HARDEST_SHAKE = 0.035f;
    private const float HARDEST_TILT = 2.5f;

    private static readonly Color redHot = Color.Hex(0xFF8F7A);
    /// <summary>
    /// Indexed by blast, so it needs at least BLASTS entries.
    /// </summary>
    private static readonly float[] blastHeights = [0.55f, 1, 0.2f];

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
    private readonly Animator animator;
    private int blastsShown;
    private float strain;
    private float flameLength = 0.5f;

    public RocketEffector()
    {
        body = Add(new Node(trail.At(0, -0.45f), flame, hull, sparks));
        animator = new Animator()
            .State(new AnimationClip("Cold", 0))
            .State(new AnimationClip(IDLE, 1, _ => shake(), Loops: true))
            .State(new AnimationClip(EXPLODE, EXPLOSION_SECONDS, burst))
            .When(EXPLODE, true, from: null, to: EXPLODE)
            .When(IDLE, true, from: "Cold", to: IDLE);
        this.With(exhaust).With(animator);
    }

    /// <summary>
    /// The body is hidden only by burst, so this turns true with the first step of the explosion
    /// clip.
    /// </summary>
    public bool HasExploded => !body.Active;

    /// <summary>Lights the engine.</summary>
    public void Init()
    {
        animator.SetBool(IDLE, true);
        exhaust.Play();
    }

    /// <summary>The emptier the tank, the shorter the flame and the wilder the shaking.</summary>
    public void ShowFuel(float fuel, bool isInPushZone)
    {
        // The cube holds the shaking back: 0.12 for a full tank, 0.23 at half and 1 when empty.
        strain = 0.12f + (0.88f * MathF.Pow(1 - fuel, 3));
        flameLength = 0.5f * fuel;
        // The sixth power reddens the hull only near the end; at half a tank it is under 2 percent
        // of the way.
        hull.Color = Color.Lerp(Color.White, redHot, MathF.Pow(1 - fuel, 6));
        if (isInPushZone)
        {
            sparks.Play();
        }
    }

    /// <summary>Climbs by <paramref name="height"/>, in the parent's measure, leaving its smoke on the pad.</summary>
    public Tween Fly(float height, float seconds)
    {
        // Sets the flame for the whole flight, as ShowFuel is no longer called once the drain has
        // stopped.
        calm(flame: 1.3f);
        // In a flight of 3 seconds the trail starts at 1.2 and the exhaust stops at 1.5, so the
        // two smokes overlap briefly.
        After(seconds * 0.4f, trail.Play);
        After(seconds / 2, exhaust.Stop);
        // The body moves in this node's own units, so the parent's measure is divided by the
        // pixels per unit and by the node's scale; at scale 2 the body climbs half as many units.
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

    public void Explode()
    {
        animator.SetBool(EXPLODE, true);
        exhaust.Stop();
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

    private void shake()
    {
        // Wrapping keeps the float precise however long the game runs. The factors 67, 43 and 53
        // must stay whole numbers, or the shaking would jump at each wrap.
        var phase = (float)(GameTime.Now % Math.Tau);
        // Hull and flame share the sideways shift, so the flame stays under the engine.
        hull.X = flame.X = HARDEST_SHAKE * strain * MathF.Sin(phase * 67);
        hull.Rotation = HARDEST_TILT * strain * MathF.Sin(phase * 43);
        flame.Scale = new Vector2(1, flameLength * (1 + (0.14f * MathF.Sin(phase * 53))));
    }

    private void burst(float share)
    {
        // The explosions are added to this node and not to the body, or they would be hidden with
        // it.
        body.Active = false;
        // Blasts fall due at shares 0, 1/3 and 2/3. The loop catches up when a long frame skips
        // one, and the count stops a fourth at share 1, which would run past blastHeights.
        while (blastsShown < BLASTS && blastsShown <= share * BLASTS)
        {
            Add(new Explosion(Palette.Pink).At(Rng.Range(-0.15f, 0.15f), blastHeights[blastsShown++]).Scaled(0.8f));
        }
    }

    private void calm(float flame)
    {
        (strain, flameLength, hull.Color) = (0, flame, Color.White);
        // The sparks were started by ShowFuel in the push zone and loop, so they need an explicit
        // stop.
        sparks.Stop();
    }
}
