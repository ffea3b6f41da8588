/*
 * Runs the launch pad's rocket as an animator cycle: ready, take-off, away, descent, refuelling
 * and ready again. Load triggers the only step that waits for a signal; the others follow one
 * another by themselves. The clips turn their progress into a height and a thrust, and fly alone
 * applies these to ship, flame and smoke.
 */
using Velmora.Game.World.Effects.Decorations;
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>Waits on the pad until it has been loaded, then flies its cargo away and comes back.</summary>
internal sealed class Rocket : Node
{
    /// <summary>The seconds from one take-off to the next, at the animator's normal speed.</summary>
    public const float ROUND_TRIP = 9.96731f;

    /// <summary>
    /// WarehouseArtSetter compares the animator's current state with these two names to tell
    /// whether the rocket is rising or descending.
    /// </summary>
    public const string TAKE_OFF = "TakeOff";
    public const string DESCEND = "Descend";

    private const string LOADED = "Loaded";
    private const float FLIGHT = 2.2f;
    private const float AWAY = 0.4f;
    private const float OUT_OF_SIGHT = 3.8f;

    /// <summary>The share of the take-off that it spends shaking on the pad.</summary>
    private const float IGNITION = 0.3f;

    /// <summary>
    /// The flicker sits in an inner node because fly overwrites the scale of the outer one; the two
    /// scales multiply.
    /// </summary>
    private readonly Node flame = new(
        new Bobbing(period: 0.11) { Swell = new Vector2(0.04f, 0.1f) }.With(new Prop("rocket-flame")));

    private readonly ParticleSystem smoke = new(Sprite.Load("World/Fx/smoke"))
    {
        Loops = true,
        Rate = 16,
        Lifetime = (0.7f, 1.1f),
        Spread = new Vector2(0.6f, 0.05f),
        Direction = (0, 180),
        Speed = (0.2f, 0.7f),
        Drag = 2,
        StartSize = (0.3f, 0.5f),
        Growth = 2.2f,
        Spin = (-40, 40),
        FadeFrom = 0.35f,
    };

    private readonly Node ship;

    public Rocket()
    {
        ship = new Node(flame.Placed(0, -6), new Prop("rocket") { IsCrisp = false });

        // The pad takes the part of the flame that would reach into the ground.
        this.With(new Window(Sheet.Box(-60, -600, 60, 2)).With(ship), smoke);
        // Away has no pose of its own, so the ship stays at the height where take-off left it,
        // which is also where the descent begins. Refuelling takes what remains of ROUND_TRIP,
        // 9.96731 - 4.4 - 0.4 = 5.16731 seconds, so a longer FLIGHT shortens it and leaves the
        // total unchanged.
        Animator = new Animator()
            .State(new AnimationClip("Ready", 0, _ => fly(0, thrust: 0)))
            .State(new AnimationClip(TAKE_OFF, FLIGHT, takeOff), new RocketTakeOffBehaviour())
            .State(new AnimationClip("Away", AWAY))
            .State(new AnimationClip(DESCEND, FLIGHT, descend))
            .State(new AnimationClip("Refuelling", ROUND_TRIP - (2 * FLIGHT) - AWAY, _ => fly(0, thrust: 0)))
            .When(LOADED, true, from: "Ready", to: TAKE_OFF)
            .Then(TAKE_OFF, "Away")
            .Then("Away", DESCEND)
            .Then(DESCEND, "Refuelling")
            .Then("Refuelling", "Ready");
        Add(Animator);
    }

    public Animator Animator { get; }

    /// <summary>
    /// The trigger leads out of Ready only, so a call in mid-flight does not restart the flight.
    /// </summary>
    public void Load() => Animator.SetTrigger(LOADED);

    private void takeOff(float share)
    {
        // Climb stays at 0 during ignition and is squared below for a slow start. At share 0.65 it
        // is 0.5, which gives a height of 3.8 * 0.25 = 0.95.
        var climb = Math.Max(0, (share - IGNITION) / (1 - IGNITION));
        fly(OUT_OF_SIGHT * climb * climb, thrust: Math.Min(1, 0.1f + (share * 2)));
    }

    /// <summary>
    /// Thrust holds at 0.7 until share 0.86, then fades to 0 exactly at touchdown, so the flame is
    /// out when refuelling begins.
    /// </summary>
    private void descend(float share) =>
        fly(OUT_OF_SIGHT * (1 - Ease.OutCubic(share)), thrust: Math.Min(0.7f, (1 - share) * 5));

    private void fly(float height, float thrust)
    {
        // Wrapping the time at a full turn keeps the float precise in long sessions. It causes no
        // jump because 70 is a whole number.
        var shake = 0.012f * thrust * MathF.Sin((float)(GameTime.Now % MathF.Tau) * 70);
        ship.Position = new Vector2(shake, height);
        // A thrust of 0 scales the flame to nothing. Its width is full from a thrust of 0.5 on,
        // while its length keeps growing up to 1.
        flame.Scale = new Vector2(Math.Min(1, thrust * 2), thrust);
        // Smoke rises only near the pad; it is not a child of the ship and stays on the ground.
        if (thrust > 0 && height < 0.6f)
        {
            smoke.Play();
        }
        else
        {
            smoke.Stop();
        }
    }
}
