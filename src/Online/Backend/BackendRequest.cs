/*
 * Runs a backend request and reports its end through onAnswer, or through onError with a
 * BackendException. A timer runs against the reply: the reply stops the timer, and the timer
 * disposes of the reply.
 */
using Velmora.Foundation.Promises;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// Sees to it that a request ends exactly once, whether the backend answers, throws, stalls or is late.
/// </summary>
internal static class BackendRequest
{
    public const double TIME_OUT_SECONDS = 5;

    public static void Send<T>(Func<AsyncTask<T>> request, Action<T> onAnswer, Action<BackendException> onError)
    {
        AsyncTask<T>? reply = null;
        // The inner request sets reply before onAnswer can run, and Result is read only after a
        // success, so neither is used too early.
        Send(() => reply = request(), () => onAnswer(reply!.Result!), onError);
    }

    public static void Send(Func<AsyncTask> request, Action onAnswer, Action<BackendException> onError)
    {
        AsyncTask reply;
        try
        {
            reply = request();
        }
        catch (Exception exception)
        {
            onError(asBackendError(exception));
            return;
        }

        // Started before OnComplete is attached, because that callback has to have a timer to
        // stop.
        var timeOut = Later.Call(TIME_OUT_SECONDS, () =>
        {
            reply.Dispose();
            onError(new BackendException(BackendError.TimedOut, "The backend did not answer in time"));
        });
        reply.OnComplete(error =>
        {
            timeOut.Stop();
            if (error is null)
            {
                onAnswer();
            }
            else
            {
                onError(asBackendError(error));
            }
        });
    }

    /// <summary>
    /// Any other exception becomes InvalidRequest and keeps only its message.
    /// </summary>
    private static BackendException asBackendError(Exception error) =>
        error as BackendException ?? new BackendException(BackendError.InvalidRequest, error.Message);
}
