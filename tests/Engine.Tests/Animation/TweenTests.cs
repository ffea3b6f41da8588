/*
 * Checks tweens, chained tween steps and keyed curves against the stage's simulated clock. The
 * tween tests start movement on one shared node, advance frames with Step or seconds with Run,
 * then read the node's X. Sixty steps make one second, so the step counts can be read as times.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Animation;

public sealed class TweenTests : SandboxStage
{
    private readonly Node node = new();

    public TweenTests() => World.Add(node);

    [Fact]
    public void ATweenWaitsEasesInScaledTimeAndCompletesOnce()
    {
        var completions = 0;
        node.MoveTo(new Vector2(4, 0), 1).Delayed(0.5f).OnComplete(() => completions++);

        Step(29);
        Assert.Equal(0, node.X);
        Step();
        GameTime.Scale = 0.5f;
        Step(60);
        // Sixty steps at half speed are 0.5 s of the 1 s tween, and the default easing has covered
        // three quarters by then: 0.75 * 4 = 3.
        Assert.Equal(3, node.X, 0.01);
        Run(2);
        Assert.Equal((4, 1), (node.X, completions));
    }

    [Theory]
    [InlineData(false, 0.25)]
    [InlineData(true, 0.75)]
    public void ALoopRunsUntilItIsKilled(bool backAndForth, double expected)
    {
        node.MoveTo(Vector2.UnitX, 1).Eased(Ease.Linear).Looping(backAndForth).OnComplete(() => Assert.Fail());
        // 75 steps are 1.25 s, so a loop that restarts stands at 0.25 and one on its way back at 1
        // - 0.25 = 0.75.
        Step(75);
        node.KillTweens();
        Step(10);

        Assert.Equal(expected, node.X, 0.01);
    }

    [Fact]
    public void TweenStepsBuildTheirTweensInTurn()
    {
        var steps = (move(1) > move(3)).Execute();

        Step(90);
        // The second tween is built only when its step begins, so it starts at 1: 1 + 0.75 * (3 -
        // 1) = 2.5. Built up front from 0, it would be at 2.25.
        Assert.InRange(node.X, 2.4, 2.6);
        Run(1);
        Assert.Equal((3, false), (node.X, steps.keepWaiting));
    }

    [Fact]
    public void FinishingAStepCompletesItsTweenAndStoppingOneDoesNot()
    {
        var ends = 0;
        var (finished, stopped) = (move(1).Execute(), move(5));
        finished.OnExecutionEnd += () => ends++;
        stopped.OnExecutionEnd += () => ends++;

        Assert.True(finished.Finish());
        stopped.Execute().Stop();
        Run(2);

        Assert.Equal((1, 1, false), (node.X, ends, stopped.keepWaiting));
    }

    [Fact]
    public void ACurvePassesThroughItsKeysWithoutSwingingBeyondThem()
    {
        var curve = new Curve((0, 0), (0.1f, 9), (1, 10), (2, 10), (3, -5));

        // Outside its keys the curve holds the end values, and between the equal keys at 1 and 2
        // it stays flat despite the drop after them.
        Assert.Equal([0, 0, 9, 10, 10, -5, -5], new[] { -1, 0, 0.1f, 1, 1.5f, 3, 9 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(10, 90), step => Assert.InRange(curve.Evaluate(step / 100f), 9, 10));
        Assert.Equal(2.5, new Curve((0, 0), (4, 10)) { IsLinear = true }.Evaluate(1));
    }

    private TweenExe move(float x) => new TweenExe(() => node.MoveTo(new Vector2(x, 0), 1));
}
