/*
 * Checks the state machine of Animator on a stage that advances time by hand. The test class is
 * itself the behaviour of all three states and records each state it enters, while the idle and
 * open clips write their progress to share. Parameters are set first and take effect as the stage
 * runs.
 */
using Velmora.Engine.Animation;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Animation;

public sealed class AnimatorTests : SandboxStage, IStateBehaviour
{
    private readonly Animator animator;
    private readonly List<string?> entered = [];
    private float share;

    /// <summary>
    /// The null source lets Jump start from any state, and Then returns to idle once the clip has
    /// ended. The jump clip has no callback, so share keeps its old value during a jump.
    /// </summary>
    public AnimatorTests() => World.Add(animator = new Animator()
        .State(new AnimationClip("idle", 1, it => share = it, Loops: true), this)
        .State(new AnimationClip("jump", 0.5f), this)
        .State(new AnimationClip("open", 0.5f, it => share = it), this)
        .When("Jump", true, null, "jump")
        .Then("jump", "idle")
        .When("Open", true, "idle", "open")
        .When("Open", false, "open", "idle"));

    void IStateBehaviour.OnStateEnter(Animator source) => entered.Add(source.CurrentState);

    [Fact]
    public void ATriggerFiresOnceAndTheLoopGoesOnAfterIt()
    {
        animator.SetTrigger("Jump");
        // The jump takes 0.5 s, leaving 1.25 s of idle: one full loop and a quarter of the next. A
        // trigger that stayed set would start a second jump and lengthen the list.
        Run(1.75);

        Assert.Equal(["idle", "jump", "idle"], entered);
        Assert.Equal(0.25, share, 0.05);
    }

    [Fact]
    public void ABooleanHoldsAStateAtItsLastPose()
    {
        animator.SetBool("Open", true);
        Run(2);
        // The clip ends after 0.5 s and does not loop. With no Then for it, the state stays at
        // full progress until Open turns false.
        Assert.Equal(("open", 1, false), (animator.CurrentState, share, animator.IsPlaying));

        animator.SetBool("Open", false);
        Step();
        Assert.Equal("idle", animator.CurrentState);
    }
}
