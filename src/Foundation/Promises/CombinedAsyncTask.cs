namespace Velmora.Foundation.Promises;

/// <summary>Waits for all of its tasks, even after one has failed. With no tasks it succeeds at once.</summary>
public sealed class CombinedAsyncTask : AsyncTask
{
    private readonly List<AsyncTask> tasks;
    private Exception? error;

    public CombinedAsyncTask(List<AsyncTask> tasks)
    {
        this.tasks = tasks;
        if (tasks.Count == 0)
        {
            Success();
        }

        foreach (var task in tasks.ToArray())
        {
            task.OnSuccess(() => settle(task, null)).OnFail(failure => settle(task, failure));
        }
    }

    private void settle(AsyncTask task, Exception? failure)
    {
        tasks.Remove(task);
        error = failure ?? error;
        if (tasks.Count > 0)
        {
            return;
        }

        if (error is null)
        {
            Success();
        }
        else
        {
            Fail(error);
        }
    }
}
