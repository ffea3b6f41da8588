using System.Threading;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;

namespace Velmora.Foundation.Web;

/// <summary>Sends HTTP requests in the background and reports on the main thread.</summary>
public static class HttpTransport
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    private static readonly HttpClient client = new(
        new SocketsHttpHandler { UseCookies = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Succeeds with any complete answer, an error status included. Fails when the request can't be built or sent,
    /// when the answer is cut off, and with a <see cref="TimeoutException"/>. Never completes during this call.
    /// </summary>
    /// <param name="buildRequest">Called before this returns.</param>
    /// <param name="timeout">Real time, for the whole exchange.</param>
    /// <param name="maxBytes">A longer body fails the request, and is not read to its end.</param>
    public static AsyncTask<HttpAnswer> Send(
        Func<HttpRequestMessage> buildRequest, TimeSpan timeout, int maxBytes = int.MaxValue)
    {
        var outcome = new AsyncTask<HttpAnswer>();
        _ = report(exchange(buildRequest, timeout, maxBytes), outcome, Ambient.Current.MainThread);
        return outcome;
    }

    private static async Task report(Task<HttpAnswer> exchange, AsyncTask<HttpAnswer> outcome, CallQueue mainThread)
    {
        try
        {
            var answer = await exchange.ConfigureAwait(false);
            mainThread.Post(() => outcome.Success(answer));
        }
        catch (Exception exception)
        {
            mainThread.Post(() => outcome.Fail(exception));
        }
    }

    private static async Task<HttpAnswer> exchange(
        Func<HttpRequestMessage> buildRequest, TimeSpan timeout, int maxBytes)
    {
        using var request = buildRequest();
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            await response.Content.LoadIntoBufferAsync(maxBytes, deadline.Token).ConfigureAwait(false);
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key.ToLowerInvariant(), header => header.Value.ToList());
            var data = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            return new HttpAnswer((int)response.StatusCode, response.ReasonPhrase ?? "", headers, data);
        }
        catch (OperationCanceledException exception) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException("The request timed out.", exception);
        }
    }
}
