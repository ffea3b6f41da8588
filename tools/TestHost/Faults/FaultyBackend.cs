/*
 * Wraps the embedded backend so that each request can fail, stall or answer late as the Backend
 * switch says. The public methods pass their call as a function to a relay, which hands the caller
 * a fresh task and settles it from the inner reply once the switch delivers it. Data and currency
 * updates are also reported to OnlineFaults as text.
 */
using Velmora.Foundation.Promises;
using Velmora.Online.Backend;

namespace Velmora.TestHost.Faults;

internal sealed class FaultyBackend(EmbeddedBackend inner, OnlineFaults faults) : IBackend
{
    public AsyncTask<LoginResult> LogIn(LoginRequest request) => relay(() => inner.LogIn(request));

    public AsyncTask LinkSocialAccount(string ticket, string accessToken) =>
        relay(() => inner.LinkSocialAccount(ticket, accessToken));

    public AsyncTask<IReadOnlyDictionary<string, string>> GetUserData(string ticket) =>
        relay(() => inner.GetUserData(ticket));

    public AsyncTask UpdateUserData(string ticket, string key, string value) =>
        relay(() => inner.UpdateUserData(ticket, key, value), $"{key}={value}");

    public AsyncTask<UpdateTimes> GetUpdateTimes(string ticket) => relay(() => inner.GetUpdateTimes(ticket));

    public AsyncTask<IReadOnlyDictionary<string, int>> GetStatistics(string ticket) =>
        relay(() => inner.GetStatistics(ticket));

    public AsyncTask UpdateStatistic(string ticket, string name, int value) =>
        relay(() => inner.UpdateStatistic(ticket, name, value));

    public AsyncTask<IReadOnlyDictionary<string, long>> GetCurrencies(string ticket) =>
        relay(() => inner.GetCurrencies(ticket));

    /// <summary>
    /// The sign is always written, so code "AB" with 5 reports "AB+5", with -3 "AB-3" and with 0
    /// "AB+0".
    /// </summary>
    public AsyncTask ChangeCurrency(string ticket, string code, long amount) =>
        relay(() => inner.ChangeCurrency(ticket, code, amount), FormattableString.Invariant($"{code}{amount:+0;-0}"));

    /// <summary>
    /// Giving out a held answer can make the caller send another request, so flushing repeats until
    /// a round finds nothing held.
    /// </summary>
    public void Flush()
    {
        do
        {
            inner.Flush();
        }
        while (faults.Backend.ReleaseHeld());
    }

    private AsyncTask<T> relay<T>(Func<AsyncTask<T>> request)
    {
        var answer = new AsyncTask<T>();
        relay(request, answer, reply => answer.Success(reply.Result!));
        return answer;
    }

    private AsyncTask relay(Func<AsyncTask> request, string? write = null)
    {
        // Reported before the switch decides, so an update that is then refused or stalled is
        // reported as well.
        if (write is not null)
        {
            faults.ReportWrite(write);
        }

        var answer = new AsyncTask();
        relay(request, answer, _ => answer.Success());
        return answer;
    }

    /// <summary>
    /// The request is a function so that Fail and Stall never reach the inner backend. Late calls
    /// it at once and holds only the answer, be it success or error; under Stall the caller's task
    /// stays unsettled.
    /// </summary>
    private void relay<TTask>(Func<TTask> request, AsyncTask answer, Action<TTask> succeed)
        where TTask : AsyncTask => faults.Backend.Send(
        deliver =>
        {
            var reply = request();
            reply.OnSuccess(() => deliver(() => succeed(reply))).OnFail(error => deliver(() => answer.Fail(error)));
        },
        () => answer.Fail(new BackendException(BackendError.Unreachable, OnlineFaults.FAILURE)));
}
