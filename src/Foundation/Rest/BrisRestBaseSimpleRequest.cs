using Velmora.Foundation.Hosting;
using Velmora.Foundation.Web;

namespace Velmora.Foundation.Rest;

/// <summary>A request for a plain address. Each callback replaces the one before and runs on the main thread.</summary>
public sealed class BrisRestBaseSimpleRequest(HttpMethod method, string path)
    : BrisRestBaseRequest<BrisRestBaseSimpleRequest>(method, path)
{
    private Action<HttpAnswer>? onSuccess;
    private Action<Exception>? onFail;
    private Action<HttpAnswer?, Exception?>? onComplete;
    private byte[]? body;

    public BrisRestBaseSimpleRequest AddBody(byte[] bytes) => With(() => body = bytes);

    public BrisRestBaseSimpleRequest OnSuccess(Action<HttpAnswer> callback) => With(() => onSuccess = callback);

    /// <summary>Hears an error status as well as a failure on the way.</summary>
    public BrisRestBaseSimpleRequest OnFail(Action<Exception> callback) => With(() => onFail = callback);

    /// <summary>Runs before the success or failure callback.</summary>
    public BrisRestBaseSimpleRequest OnComplete(Action<HttpAnswer?, Exception?> callback) =>
        With(() => onComplete = callback);

    public void Send()
    {
        var uri = createUri();
        var exchange = body is null
            ? Transmit(uri, null, "")
            : Transmit(uri, new ByteArrayContent(body), $"\nBody: {body}");
        exchange.OnComplete((answer, exception) =>
        {
            if (answer is { IsSuccess: true })
            {
                LogAnswer(uri, answer);
                onComplete?.Invoke(answer, null);
                onSuccess?.Invoke(answer);
            }
            else
            {
                exception ??= new HttpRequestException("Unknown Exception");
                Log.Error($"<REST> ERROR: {exception.Message}");
                onComplete?.Invoke(null, exception);
                onFail?.Invoke(exception);
            }
        });
    }
}
