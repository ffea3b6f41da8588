namespace Velmora.Foundation.Promises;

/// <summary>A task with a result. Its typed handlers run after the untyped ones.</summary>
public class AsyncTask<T> : AsyncTask
{
    private TaskSuccessDelegate? onSuccess;
    private TaskCompleteDelegate? onComplete;

    public new delegate void TaskSuccessDelegate(T result);

    /// <param name="result">The default value after a failure.</param>
    /// <param name="error">Null after a success.</param>
    public new delegate void TaskCompleteDelegate(T? result, Exception? error);

    /// <summary>The default value until the task succeeds.</summary>
    public T? Result { get; set; }

    public AsyncTask<T> OnSuccess(TaskSuccessDelegate? handler)
    {
        onSuccess += handler;
        if (IsDone && Error is null)
        {
            handler?.Invoke(Result!);
        }

        return this;
    }

    public AsyncTask<T> OnComplete(TaskCompleteDelegate? handler)
    {
        onComplete += handler;
        if (IsDone)
        {
            handler?.Invoke(Result, Error);
        }

        return this;
    }

    public void Success(T result)
    {
        Result = result;
        base.Success();
        onSuccess?.Invoke(result);
        onComplete?.Invoke(result, null);
    }

    public override void Success() => throw new InvalidOperationException(
        "Calling Success without result on AsyncTask that expects " + typeof(T).FullName);

    public override void Fail(Exception error)
    {
        base.Fail(error);
        onComplete?.Invoke(Result, error);
    }

    public override void Dispose()
    {
        base.Dispose();
        onSuccess = null;
        onComplete = null;
    }
}
