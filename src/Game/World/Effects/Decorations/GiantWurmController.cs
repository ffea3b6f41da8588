using System.Collections;

namespace Velmora.Game.World.Effects.Decorations;

/// <summary>
/// A giant worm that now and then rises from behind the horizon, roars, and sinks again. Its origin belongs on the
/// horizon: nothing of it is drawn lower. At its natural scale it is about 1.5 units tall and wide.
/// </summary>
public sealed class GiantWurmController : Node
{
    private const string HIDDEN = "Hidden";
    private const string RISING = "Rising";
    private const string RESTING = "Resting";
    private const string SINKING = "Sinking";
    private const string APPEAR = "Appear";
    private const string EXIT = "Exit";
    private const string CALM_CLIP = "wurm_02";
    private const string ROAR_CLIP = "animation";
    private const float BURIED_Y = -1.65f;
    private const float RISEN_Y = -0.1f;
    private const float TRAVEL_SECONDS = 2.2f;
    private const float REST_SECONDS = 3;

    private readonly Rig wurm = new("Wurm", CALM_CLIP);
    private readonly Animator myAnimator = new();

    private readonly ParticleSystem dust = new(Sprite.Load("World/Fx/dust"))
    {
        Rate = 14,
        Duration = TRAVEL_SECONDS,
        Lifetime = (0.8f, 1.3f),
        Spread = new(0.6f, 0.04f),
        Direction = (30, 150),
        Speed = (0.2f, 0.5f),
        Drag = 1.5f,
        StartSize = (0.5f, 0.8f),
        Growth = 1.5f,
        FadeFrom = 0.2f,
        Color = Color.White.Faded(0.7f),
    };

    public GiantWurmController()
    {
        this.With(wurm.At(0, BURIED_Y).Hidden(), dust).With(myAnimator);
        myAnimator
            .State(new AnimationClip(HIDDEN, 0), new OnEnter(hide))
            .State(travel(RISING, BURIED_Y, RISEN_Y, Ease.OutCubic), new OnEnter(breakGround))
            .State(new AnimationClip(RESTING, 0), new OnEnter(Rest))
            .State(travel(SINKING, RISEN_Y, BURIED_Y, Ease.InOutSine), new OnEnter(breakGround))
            .When(APPEAR, true, HIDDEN, RISING)
            .Then(RISING, RESTING)
            .When(EXIT, true, RESTING, SINKING)
            .Then(SINKING, HIDDEN);
    }

    /// <summary>The seconds for which it stays away, before its first visit too.</summary>
    public Between Absence { get; init; } = (20, 50);

    protected override Rect? Clip => new Rect(-1.2f, 0, 2.4f, 2);

    /// <summary>Roars for a while and then leaves.</summary>
    public void Rest() => StartRoutine(roarAndLeave());

    private IEnumerator roarAndLeave()
    {
        wurm.Play(ROAR_CLIP);
        yield return Wait.Seconds(REST_SECONDS);
        myAnimator.SetBool(EXIT, true);
        wurm.Play(CALM_CLIP);
    }

    private AnimationClip travel(string name, float from, float to, Easing ease) =>
        new(name, TRAVEL_SECONDS, share => wurm.Y = float.Lerp(from, to, ease(share)));

    private void hide()
    {
        wurm.Active = false;
        After(Rng.Range(Absence.Min, Absence.Max), () => myAnimator.SetTrigger(APPEAR));
    }

    private void breakGround()
    {
        myAnimator.SetBool(EXIT, false);
        wurm.Active = true;
        dust.Play();
    }

    private sealed class OnEnter(Action action) : IStateBehaviour
    {
        public void OnStateEnter(Animator animator) => action();
    }
}
