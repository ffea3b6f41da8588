/*
 * Turns scaled game time into an eased share of the duration and passes it to a callback. Advance
 * either applies the current share or ends the tween through Complete, while the chained setters
 * only adjust this same instance. IsRunning guards both paths, so a destroyed owner silences them
 * too.
 */
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Engine.Animation;

/// <summary>One change spread over scaled time, eased out unless told otherwise. It dies with its owner.</summary>
public sealed class Tween : Waitable
{
    private readonly float duration;
    private readonly Action<float> apply;
    private Easing easing = Ease.OutQuad;
    private Action? completed;
    private Repetition repetition;
    private double elapsed;
    private bool hasEnded;

    internal Tween(SceneObject owner, float duration, Action<float> apply) =>
        (Owner, this.duration, this.apply) = (owner, duration, apply);

    private enum Repetition
    {
        None,
        Restart,
        BackAndForth,
    }

    public bool IsRunning => !hasEnded && !Owner.IsDestroyed;

    public override bool keepWaiting => IsRunning;

    internal SceneObject Owner { get; }

    public Tween Eased(Easing ease)
    {
        easing = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        // A delay is negative elapsed time, and Advance applies nothing until it reaches zero. It
        // replaces the time already run.
        elapsed = -seconds;
        return this;
    }

    /// <summary>Repeats without end.</summary>
    public Tween Looping(bool backAndForth = false)
    {
        repetition = backAndForth ? Repetition.BackAndForth : Repetition.Restart;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is, without its completion callbacks.</summary>
    public void Kill() => hasEnded = true;

    /// <summary>Jumps to the end, with its completion callbacks.</summary>
    public void Complete()
    {
        if (IsRunning)
        {
            // Set before the callbacks, so that one which calls Complete again doesn't run them
            // twice.
            hasEnded = true;
            apply(easing(1));
            completed?.Invoke();
        }
    }

    internal void Advance()
    {
        elapsed += GameTime.Delta;
        if (elapsed < 0 || !IsRunning)
        {
            return;
        }

        // The negated test also catches NaN. Such a duration ends even a looping tween at once and
        // keeps the division below from zero.
        if (!(duration > 0) || (repetition == Repetition.None && elapsed >= duration))
        {
            Complete();
            return;
        }

        var laps = elapsed / duration;
        // Back and forth, lap 0.25 gives 0.25 and lap 1.25 gives 0.75, on the way back.
        apply(easing((float)(repetition == Repetition.BackAndForth ? 1 - Math.Abs((laps % 2) - 1) : laps % 1)));
    }
}
