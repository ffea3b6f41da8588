/*
 * Runs the timed showing and hiding that concrete views share. A view calls BeginTransition, and
 * OnUpdate then counts the timer down through advance, which passes the progress to Pose. When a
 * hiding transition ends, Deactivate switches the view off. IsActive turns false as soon as hiding
 * starts, Active only at its end.
 */
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.CrossPromo;

/// <summary>A cross-promotion view. It comes and goes in unscaled time, and is switched off once it has gone.</summary>
public abstract class PromoView : Widget, IPromoView
{
    private float transitionTimer;

    protected PromoView() => Active = false;

    public bool IsActive { get; private set; }

    public bool IsIntransition => transitionTimer > 0;

    protected static HalvexCrossPromo Module => HalvexCrossPromo.Instance;

    protected float TransitionDuration { get; private set; }

    protected void BeginTransition(bool isShowing, float duration)
    {
        (IsActive, IgnoresInput, Active) = (isShowing, !isShowing, true);
        TransitionDuration = transitionTimer = duration;
        // Poses the first frame at once. With a duration of 0 it also finishes the transition
        // here, including Deactivate.
        advance(0);
    }

    /// <param name="presence">From 0, gone, to 1, fully shown.</param>
    protected virtual void Pose(float presence) => Opacity = presence;

    protected virtual void Deactivate() => Active = false;

    protected override void OnUpdate()
    {
        if (IsIntransition)
        {
            advance(GameTime.UnscaledDelta);
        }
    }

    private void advance(float seconds)
    {
        transitionTimer -= seconds;
        // The check avoids dividing by a zero duration. With 0.2 of 0.5 seconds left this is 0.4,
        // so presence is 0.6 when showing and 0.4 when hiding.
        var remaining = IsIntransition ? transitionTimer / TransitionDuration : 0;
        Pose(IsActive ? 1 - remaining : remaining);
        if (!IsActive && !IsIntransition)
        {
            Deactivate();
        }
    }
}
