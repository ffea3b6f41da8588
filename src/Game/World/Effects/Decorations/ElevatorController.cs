/*
 * Drives a cabin through a fixed script that begins when its node starts: to the second point,
 * back to the first, on to the third and again to the second, unloading at the second and third.
 * The script, makeRound, waits for each ride, slide or unloading before it goes on. The cabin
 * moves by its own world position, while the door and the containers are posed by animators that
 * are merely told a boolean.
 */
using System.Collections;

namespace Velmora.Game.World.Effects.Decorations;

/// <summary>
/// A cabin that makes one scripted round between three points, for show, and then stays at the second.
/// </summary>
public sealed class ElevatorController : Node
{
    /// <summary>The boolean by which a container's animator is told to unload.</summary>
    public const string READY = "Ready";

    private const string OPEN = "Open";
    private const string RIDE_CLIP = "animation";
    private const string STOP_CLIP = "Stop";
    private const float RIDE_SPEED = 1;
    private const float SLIDE_SPEED = 2;

    private readonly Rig elevator = new("Lifter", STOP_CLIP);
    private readonly Node handSparks = new Node(sparksAt(-0.26f), sparksAt(0.26f)).Hidden();

    public ElevatorController()
    {
        var door = new SpriteRenderer("Rigs/Lifter/door") { Pivot = Pivots.Top }.At(0.25f, 0.5f);
        // The pivot is the top edge, so the door shortens upwards, and fully open it keeps a fifth
        // of its height.
        DoorAnimator = Switch(OPEN, share => door.Scale = new Vector2(1, 1 - (0.8f * share)));
        this.With(elevator, door.With(DoorAnimator), handSparks);
    }

    public required Node ElevatorPoint1 { get; init; }

    /// <summary>Where the first container stands.</summary>
    public required Node ElevatorPoint2 { get; init; }

    /// <summary>Where the second container stands.</summary>
    public required Node ElevatorPoint3 { get; init; }

    /// <summary>
    /// Has to react to the boolean READY, as an animator built with Switch(READY, ...) does.
    /// </summary>
    public required Animator Container1Animator { get; init; }

    public required Animator Container2Animator { get; init; }

    public Animator DoorAnimator { get; }

    /// <summary>An animator that eases a pose from 0 to 1 while a boolean is set, and back when it is not.</summary>
    public static Animator Switch(string parameter, Action<float> pose) => new Animator()
        .State(new AnimationClip("Rest", 0))
        .State(new AnimationClip("On", 0.5f, share => pose(Ease.InOutSine(share))))
        .State(new AnimationClip("Off", 0.3f, share => pose(Ease.InOutSine(1 - share))))
        .When(parameter, true, null, "On")
        .When(parameter, false, "On", "Off");

    protected override void OnStart() => StartRoutine(makeRound());

    private static ParticleSystem sparksAt(float x) => new ParticleSystem(Sprite.Load("World/Fx/spark"))
    {
        Loops = true,
        PlaysOnStart = true,
        Rate = 30,
        Lifetime = (0.2f, 0.4f),
        Direction = (50, 130),
        Speed = (0.8f, 1.6f),
        Spin = (-300, 300),
        StartSize = (0.4f, 0.8f),
    }.At(x, 0.67f);

    private IEnumerator makeRound()
    {
        yield return rideTo(ElevatorPoint2);
        yield return unload(Container1Animator);

        yield return rideTo(ElevatorPoint1);
        yield return Wait.Seconds(5);

        // This leg calls moveTo directly, so the rig stays in the stop clip set by the last ride,
        // and the sparks show during the slide alone.
        handSparks.Active = true;
        yield return moveTo(ElevatorPoint3, SLIDE_SPEED);
        handSparks.Active = false;
        yield return unload(Container2Animator);

        yield return rideTo(ElevatorPoint2);
        yield return unload(Container1Animator);
    }

    private IEnumerator rideTo(Node point)
    {
        elevator.Play(RIDE_CLIP);
        yield return moveTo(point, RIDE_SPEED);
        elevator.Play(STOP_CLIP);
    }

    private IEnumerator moveTo(Node point, float speed)
    {
        // The way is measured anew each frame, so a moving point is followed. Stepping ends once
        // the rest is no longer than one step, 0.04 units at speed 2 and a frame of 0.02 seconds,
        // which prevents overshooting and keeps a zero vector from Normalize.
        while (point.WorldPosition - WorldPosition is var way && way.Length() > speed * GameTime.Delta)
        {
            WorldPosition += Vector2.Normalize(way) * speed * GameTime.Delta;
            yield return null;
        }

        // Covers the last partial step, so that the cabin stands exactly on the point and errors
        // do not add up over the round.
        WorldPosition = point.WorldPosition;
    }

    private IEnumerator unload(Animator container)
    {
        yield return Wait.Seconds(1);
        DoorAnimator.SetBool(OPEN, true);
        yield return Wait.Seconds(1);
        // The second of waiting before this outlasts the door's half-second opening, so the
        // container starts only when the door is fully open.
        container.SetBool(READY, true);
        yield return Wait.Seconds(2);
        // Nothing waits for the door here, so the next ride begins while its 0.3 second closing is
        // still running.
        DoorAnimator.SetBool(OPEN, false);
        // The first container is unloaded twice in a round, and its boolean has to be false again
        // before it can be raised anew.
        container.SetBool(READY, false);
    }
}
