/*
 * Shows a shaft's ore as a pile in a bin that tips while a lifter is loading and rights itself
 * afterwards. SetMinerals stores the amount, which decides whether the pile is visible and whether
 * CollectMinerals lets ore fall. CollectMinerals and EndCollectMinerals work as a pair: they flip
 * one animator flag, and the clips it selects move the bin through tipTowards.
 */
using Velmora.Game.World.Planet.Motion;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet.Departments;

/// <summary>A shaft's store of ore, as the player sees it.</summary>
public abstract class SimpleWorkersResourceController(Node minerals) : Node
{
    public Node Minerals { get; } = minerals.Hidden();

    protected double MineralsValue { get; private set; }

    public virtual void SetMinerals(double oldValue, double newValue)
    {
        MineralsValue = newValue;
        Minerals.Active = newValue > 0;
    }

    public abstract void CollectMinerals(double jobTime);

    public abstract void EndCollectMinerals();
}

/// <summary>The bin that tips its ore into the elevator's cabin. It stands on its lower left corner.</summary>
public sealed class MineResourceController : SimpleWorkersResourceController
{
    private const string READY = "Ready";
    private const float TIPPED_DEGREES = 32;
    private const float TIPPED_HEIGHT = 0.07f;

    private readonly Node bin;
    private readonly AnimationClip jobAnimationClip;
    private readonly Animator animator;
    private readonly ParticleSystem mineralsFalling;
    private readonly ParticleSystem mineralsArriving;
    private float tilt;
    private float tiltAtStart;

    public MineResourceController(AreaArtConfig art)
        : base(new Prop(art.OrePile).Placed(23, -24))
    {
        // The pile is a child of the bin and so tilts with it, while both ore streams hang on the
        // controller and keep their direction.
        bin = Add(new Node(Minerals, new Prop("bin")));
        mineralsFalling = Add(Particles.Ore(art.OreChunk, Sheet.Point(-26, 14), seconds: 0.36f)).Placed(2, -48);
        // It loops because the loading time varies; EndCollectMinerals is what ends it.
        mineralsFalling.Hidden().Loops = true;
        mineralsArriving = Add(Particles.Ore(art.OreChunk, Sheet.Point(-58, 8), seconds: 0.4f).Placed(84, -44));
        // The factor of 4 completes the tilt in the first quarter of the clip, and the bin then
        // stays tipped for the rest.
        jobAnimationClip = new AnimationClip("Tipping", 1, t => tipTowards(1, t * 4));
        animator = new Animator()
            .State(new AnimationClip("Upright", 0))
            .State(jobAnimationClip)
            .State(new AnimationClip("Righting", 0.12f, t => tipTowards(0, t)))
            .When(READY, true, from: null, to: jobAnimationClip.Name)
            .When(READY, false, from: jobAnimationClip.Name, to: "Righting")
            .Then("Righting", "Upright");
        Add(animator);
    }

    public override void SetMinerals(double oldValue, double newValue)
    {
        base.SetMinerals(oldValue, newValue);
        // A stream that is still playing is left to finish, so deliveries in quick succession do
        // not restart it.
        if (newValue > oldValue && IsActiveInScene && !mineralsArriving.IsPlaying)
        {
            mineralsArriving.Pour(0);
        }
    }

    public override void CollectMinerals(double jobTime)
    {
        animator.SetBool(READY, true);
        // At this speed the job fills half the clip, so the bin is fully tipped midway through the
        // job. A jobTime of 2 gives a speed of 0.25 and a full tilt after 1 second. A jobTime of
        // zero falls back to 1 and avoids the division.
        animator.Speed = jobTime > 0 ? (float)(jobAnimationClip.Length * 0.5 / jobTime) : 1;
        // An empty bin still tips, but no ore falls from it.
        if (MineralsValue > 0)
        {
            mineralsFalling.Active = true;
            mineralsFalling.Play();
        }
    }

    public override void EndCollectMinerals()
    {
        animator.SetBool(READY, false);
        // This replaces the speed derived from the job, so righting takes 0.12 / 0.6 = 0.2 seconds
        // however long the loading was.
        animator.Speed = 0.6f;
        mineralsFalling.Stop();
        mineralsFalling.Active = false;
    }

    private void tipTowards(float goal, float share)
    {
        // The first sample of a clip, at share 0, records the present tilt. A bin interrupted at
        // 0.6 therefore rights itself from 0.6 instead of jumping to 1 first.
        tiltAtStart = share == 0 ? tilt : tiltAtStart;
        tilt = float.Lerp(tiltAtStart, goal, Ease.OutQuad(Math.Min(1, share)));
        (bin.Rotation, bin.Position) = (TIPPED_DEGREES * tilt, new Vector2(TIPPED_HEIGHT * tilt));
    }
}
