/*
 * Checks when coroutines, posted calls and scheduled tasks run as the sandbox host is moved on by
 * hand. A test starts work through the static CoroutineRunner members or a ScheduleTask, calls
 * Host.Step or Host.Run, then compares a result or the order of notes in Trail. The around helper
 * notes "name<" when its body begins and "name>" when its wait is over, so a trail shows both
 * starts and resumptions.
 */
using System.Collections;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;
using Velmora.Sandbox;

namespace Velmora.Foundation.Tests;

public sealed class RoutineTests : SandboxTest
{
    [Fact]
    public void RoutinesStartAtOnceResumeOldestFirstAndWakeTheirWaitersInTheSameFrame()
    {
        var first = CoroutineRunner.RunCoroutine(around("a", null));
        CoroutineRunner.RunCoroutine(around("b", around("nested", null)));
        CoroutineRunner.RunCoroutine(around("waiter", first));
        Assert.Equal("a<, b<, nested<, waiter<", Trail);

        // The waiter ends directly after "a", ahead of "nested", which started before it: a
        // finished routine wakes its waiters before the next one is resumed.
        Host.Step();
        Assert.EndsWith("waiter<, a>, waiter>, nested>, b>", Trail);
    }

    [Fact]
    public void AFaultEndsItsRoutineAndItsWaitersButNoOther()
    {
        var failing = CoroutineRunner.RunCoroutine(throwNextFrame());
        var waiter = CoroutineRunner.RunCoroutine(around("waiter", failing));
        CoroutineRunner.RunCoroutine(around("other", null));

        // The routine's exception surfaces from Step as a GameFaultException. The second step
        // shows that the frame loop still works and that "other" gets to its end.
        Assert.Throws<GameFaultException>(() => Host.Step());
        Host.Step();
        Assert.Equal(("waiter<, other<, other>", false), (Trail, waiter.IsRunning));

        static IEnumerator throwNextFrame()
        {
            yield return null;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void ARunnersRoutinesEndWithItAndNotWithItsSuccessor()
    {
        var older = new CoroutineRunner();
        CoroutineRunner.RunCoroutine(around("older", null));
        // The newer runner exists before the older one is disposed, so the disposal must end
        // "older" without closing the static entry point to "newer".
        using var newer = new CoroutineRunner();
        older.Dispose();
        CoroutineRunner.RunCoroutine(around("newer", null));
        Host.Step();
        Assert.Equal("older<, newer<, newer>", Trail);
    }

    [Fact]
    public void CallsFromManyThreadsAllRunInTheNextDrain()
    {
        var count = 0;
        // The inner call is posted while the outer one is being drained, and one Step must still
        // run both.
        Parallel.For(0, 1000, _ => CoroutineRunner.SyncCall(() => CoroutineRunner.SyncCall(() => count++)));
        Assert.Equal(0, count);
        Host.Step();
        Assert.Equal(1000, count);
    }

    [Fact]
    public void AScheduledTaskWaitsScaledTimeAndAStoppedOneNeverCompletes()
    {
        // At half speed one scaled second takes two: 1.9 gives 0.95, too little, and 0.2 more
        // gives 1.05.
        GameTime.Scale = 0.5f;
        var task = new ScheduleTask(() => Note("called"), 1).Start();
        task.OnComplete += () => Note("complete");
        var stopped = new ScheduleTask(() => Note("stopped"), 1).Start();
        stopped.Stop();
        Host.Run(1.9);
        Assert.Equal("", Trail);

        Host.Run(0.2);
        // The task is already complete here, so the handler has to be called on being added.
        task.OnComplete += () => Note("late");
        Assert.Equal(("called, complete, late", false, true), (Trail, task.keepWaiting, stopped.keepWaiting));
    }

    private IEnumerator around(string name, object? wait)
    {
        Note(name + "<");
        yield return wait;
        Note(name + ">");
    }
}
