using Velmora.Foundation.Routines;

namespace Velmora.Foundation.Promises;

/// <summary>
/// One outcome that arrives later. Handlers run in the order added, on the thread that completes the task; one added
/// after the outcome is known runs at once if it matches. Whoever made the task completes it once.
/// </summary>
public class AsyncTask : Waitable, IDisposable
{
    private TaskSuccessDelegate? onSuccess;
    private TaskFailDelegate? onFail;
    private TaskCompleteDelegate? onComplete;
    private bool isPending = true;

    public delegate void TaskSuccessDelegate();

    public delegate void TaskFailDelegate(Exception error);

    /// <param name="error">Null after a success.</param>
    public delegate void TaskCompleteDelegate(Exception? error);

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public override bool keepWaiting => isPending;

    /// <summary>Completes once every task has, and fails with the last error if any of them failed.</summary>
    public static AsyncTask All(params AsyncTask[] tasks) => new CombinedAsyncTask([.. tasks]);

    public AsyncTask OnSuccess(TaskSuccessDelegate? handler)
    {
        onSuccess += handler;
        if (IsDone && Error is null)
        {
            handler?.Invoke();
        }

        return this;
    }

    public AsyncTask OnFail(TaskFailDelegate? handler)
    {
        onFail += handler;
        if (IsDone && Error is not null)
        {
            handler?.Invoke(Error);
        }

        return this;
    }

    public AsyncTask OnComplete(TaskCompleteDelegate? handler)
    {
        onComplete += handler;
        if (IsDone)
        {
            handler?.Invoke(Error);
        }

        return this;
    }

    public virtual void Success()
    {
        IsDone = true;
        onSuccess?.Invoke();
        onComplete?.Invoke(null);
        isPending = false;
    }

    public virtual void Fail(Exception error)
    {
        Error = error;
        IsDone = true;
        onFail?.Invoke(error);
        onComplete?.Invoke(error);
        isPending = false;
    }

    public AsyncTask RegisterForDispose(IDisposablesContainer container)
    {
        container.RegisterForDispose(this);
        return this;
    }

    /// <summary>Drops the handlers. The task can still be completed and waited for.</summary>
    public virtual void Dispose()
    {
        onSuccess = null;
        onFail = null;
        onComplete = null;
    }
}
