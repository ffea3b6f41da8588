/*
 * Checks the steps that game flow is built from: waits, actions, routines and events, joined by
 * operators. `>` and `<` build a sequence, `&` a group that waits for its children and `|` one
 * that ends with any of them. `Execute` starts a step, after which the host's simulated clock
 * moves it along through `Host.Run` and `Host.Step`. `note` and `watched` write to `Trail` what
 * ran and when a step ended, and that string is what most tests compare.
 */
using System.Collections;
using Velmora.Foundation.Conditions;
using Velmora.Foundation.Events;
using Velmora.Foundation.Executions;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Routines;

namespace Velmora.Foundation.Tests;

public sealed class ExecutionTests : SandboxTest
{
    [Fact]
    public void ASequenceRunsOnceInOrderAndWaitsOnlyWhereItMust()
    {
        var sequence = note("b") > BaseExecution.Null > new WaitExe(1) > new ProcessExe(() => note("c"));
        // `<` puts a step in front and hands back the same sequence, so "a" comes before "b"
        // although it was added last.
        Assert.Same(sequence, note("a") < sequence);
        // The second call must not start the sequence again, or the notes would appear twice.
        watched(sequence).Execute().Execute();
        Host.Run(0.9);
        Assert.Equal("a, b", Trail);
        Host.Run(0.2);
        Assert.Equal("a, b, c, end", Trail);
    }

    [Fact]
    public void AllOfEndsWithItsLastChildAndAnyOfWithEach()
    {
        var all = (new WaitExe(1) & (new WaitExe(2) & note("at once"))).Execute();
        // The group raises its end once for each child, at 1 s and again at 2 s. The `&` group
        // above is not watched, so both "end" notes come from here.
        watched(new WaitExe(1) | new WaitExe(2)).Execute();
        Host.Run(1.1);
        Assert.Equal(("at once, end", true), (Trail, all.keepWaiting));
        Host.Run(1);
        Assert.Equal(("at once, end, end", false), (Trail, all.keepWaiting));
    }

    [Fact]
    public void AStoppedSequenceRunsNothingMoreEvenWhenItStopsItself()
    {
        var outside = watched(new CoroutineExe(noteNextFrame()) > note("after")).Execute();
        outside.Stop();
        var inside = new Execution();
        // `inside` takes up the steps that follow it, so the action stops the very sequence it
        // runs in. Neither stopping from outside nor from inside raises the end.
        watched(inside > new ActionExe(inside.Stop) > note("after")).Execute();
        Host.Run(1);
        Assert.Equal(("", false, false), (Trail, outside.keepWaiting, inside.keepWaiting));
    }

    [Fact]
    public void FinishingASequenceReachesEveryEndStateOnce()
    {
        var sequence = new WaitExe(9) > note("action") > new CoroutineExe(noteNextFrame(), () => Note("end state"));
        // Finishing skips the wait, runs the action and calls the routine's end state in place of
        // the routine itself, so "routine" is missing from the trail.
        Assert.True(watched(sequence).Execute().Finish());
        Host.Run(1);
        Assert.Equal("action, end state, end", Trail);
        // A routine without an end state cannot be finished early, and one such child makes the
        // whole group refuse.
        Assert.False((new CoroutineExe(noteNextFrame()) & new WaitExe(1)).Finish());
    }

    [Fact]
    public void AResumedWaitWaitsTheTimeThatRemained()
    {
        // Two rounds use up 1 s each, and the 5 s pauses do not count, so 1 s of the 3 remains.
        // The repeated `Pause` and `Resume` must change nothing: 0.9 s is too short, 0.2 s more is
        // enough.
        var wait = new WaitExe(3);
        watched(wait).Execute();
        for (var pause = 0; pause < 2; pause++)
        {
            Host.Run(1);
            wait.Pause();
            Host.Run(5);
            wait.Pause();
            wait.Resume();
            wait.Resume();
        }

        Host.Run(0.9);
        Assert.Equal("", Trail);
        Host.Run(0.2);
        Assert.Equal("end", Trail);
    }

    [Fact]
    public void AnIteratorWhoseIntervalIsOverRunsOnceAFrame()
    {
        new IteratorExe(() => Note("tick"), Wait.Until(() => true)).Execute();
        // One tick comes from `Execute` and one from each of the two frames.
        Host.Step(2);
        Assert.Equal("tick, tick, tick", Trail);
    }

    [Fact]
    public void AFailedTaskAndAnEarlyEventBothEndTheirSteps()
    {
        var (task, click) = (new AsyncTask(), new EngineEvent());
        var sequence = (new AsyncTaskExe(task) > watched(new WaitForEngineEventExe(click))).Execute();
        // The event is raised while the sequence is still held up by the task, before the step
        // that waits for it has its turn. It must still count, and the second call must not end
        // that step twice.
        click.Invoke();
        click.Invoke();
        Host.Step(2);
        Assert.True(sequence.keepWaiting);

        task.Fail(new IOException());
        Host.Step(2);
        Assert.Equal(("end", false), (Trail, sequence.keepWaiting));
    }

    [Fact]
    public void AConditionalStepKeepsTheFirstArgumentThatPasses()
    {
        var selected = new EngineEvent1<int>();
        var odd = new NotCondition<int>(new Condition<int>(n => n % 2 == 0));
        var step = new ConditionalEventExe<int>(selected, odd & new Condition<int>(n => n > 3));
        watched(step).Execute();
        // 3 is odd but not above 3, 4 is not odd, and 5 passes both. 7 would pass too but comes
        // after the step has ended, so the result stays 5.
        foreach (var argument in new[] { 3, 4, 5, 7 })
        {
            selected.Invoke(argument);
            Host.Step();
        }

        Assert.Equal(("end", 5), (Trail, step.Result));
    }

    [Fact]
    public void ConditionGroupsFoldInPlaceAndStopAtTheFirstAnswer()
    {
        var unasked = new Condition<int>(_ => throw new InvalidOperationException());
        var any = BaseCondition<int>.False | BaseCondition<int>.True;
        // The group takes the new condition into itself rather than being wrapped. `Check` then
        // meets `True` before `unasked`, which would throw if it were asked.
        Assert.Same(any, unasked | any);
        Assert.True(any.Check(0));
        Assert.False((BaseCondition<int>.False & unasked).Check(0));
        // An empty "and" holds and an empty "or" does not.
        Assert.Equal((true, false), (new AndCondition<int>().Check(0), new OrCondition<int>().Check(0)));
    }

    private ActionExe note(string what) => new(() => Note(what));

    private BaseExecution watched(BaseExecution execution)
    {
        execution.OnExecutionEnd += () => Note("end");
        return execution;
    }

    /// <summary>
    /// The note comes after the yield, so it is heard just when the routine lives on into a later
    /// frame.
    /// </summary>
    private IEnumerator noteNextFrame()
    {
        yield return null;
        Note("routine");
    }
}
