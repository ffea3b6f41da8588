/*
 * Checks when an `AsyncTask` calls its handlers and what it hands them, and how `AsyncTask.All`
 * joins several tasks. `listenTo` adds plain and typed handlers that write to the `Trail` of the
 * base class, so one string shows both which were called and in what order.
 */
using Velmora.Foundation.Promises;

namespace Velmora.Foundation.Tests;

public sealed class AsyncTaskTests : SandboxTest
{
    [Theory]
    [InlineData(true, "success, complete , success 7, complete 7 ")]
    [InlineData(false, "fail lost, complete lost, complete 0 lost")]
    public void HandlersHearTheSameWhetherAddedBeforeOrAfter(bool succeeds, string heard)
    {
        var task = new AsyncTask<int>();
        listenTo(task);
        Assert.True(task.keepWaiting);

        if (succeeds)
        {
            task.Success(7);
        }
        else
        {
            task.Fail(new IOException("lost"));
        }

        Assert.Equal((heard, false), (Trail, task.keepWaiting));
        // The task is over by now, so handlers added here must be called at once, with the same
        // outcome.
        listenTo(task);
        Assert.Equal($"{heard}, {heard}", Trail);
    }

    [Fact]
    public void ADisposedTaskCompletesWithoutTellingAnyone()
    {
        var task = new AsyncTask<int>();
        listenTo(task);
        task.Dispose();
        // Disposing silences the handlers, but the task can still be brought to its end.
        task.Success(7);
        Assert.Equal((true, ""), (task.IsDone, Trail));
    }

    [Fact]
    public void ATypedTaskRefusesToSucceedWithoutAResult()
    {
        AsyncTask task = new AsyncTask<int>();
        // Through the base type the call compiles without a result, so it has to be refused at run
        // time, leaving the task open.
        Assert.EndsWith("expects System.Int32", Assert.Throws<InvalidOperationException>(task.Success).Message);
        Assert.False(task.IsDone);
    }

    [Fact]
    public void AllWaitsForEveryTaskAndFailsWithTheLastError()
    {
        AsyncTask[] tasks = [new(), new(), new()];
        // This task has failed before it is joined, and must count all the same.
        tasks[0].Fail(new IOException("first"));
        var all = AsyncTask.All(tasks);
        tasks[2].Fail(new IOException("last"));
        Assert.False(all.IsDone);

        tasks[1].Success();
        // The task that finishes last succeeds, yet the error remains that of the latest failure.
        Assert.Equal("last", all.Error?.Message);
        Assert.True(AsyncTask.All(tasks[1]) is { IsDone: true, Error: null });
        // With nothing to wait for, the joined task is complete from the start.
        Assert.True(AsyncTask.All() is { IsDone: true, Error: null });
    }

    private void listenTo(AsyncTask<int> task)
    {
        task.OnSuccess(() => Note("success"))
            .OnFail(error => Note($"fail {error.Message}"))
            .OnComplete(error => Note($"complete {error?.Message}"));
        task.OnSuccess(result => Note($"success {result}"))
            .OnComplete((result, error) => Note($"complete {result} {error?.Message}"));
    }
}
