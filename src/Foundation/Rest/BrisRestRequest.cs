/*
 * Encodes the chosen body, sends it through the base class and turns the outcome into callbacks.
 * Send fixes the address and body; an answer then goes to handleAnswer, which decodes it, while a
 * failure to get one goes to abort. A decoded answer reaches onComplete, then onSuccess. An error
 * status reaches onComplete, then onFail, by way of fail; abort tells onException first and then
 * takes the same way.
 */
using System.Net.Http.Headers;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Web;

namespace Velmora.Foundation.Rest;

/// <summary>
/// A request whose answer is decoded as <typeparamref name="TResponse"/>, or as <typeparamref name="TError"/> after an
/// error status. Each callback replaces the one before and runs on the main thread. Of the three kinds of body only
/// one is sent: the object, else the binary data, else the form.
/// </summary>
public sealed class BrisRestRequest<TResponse, TError>(
    BrisRestObjectConverter converter, HttpMethod method, string path)
    : BrisRestBaseRequest<BrisRestRequest<TResponse, TError>>(method, path)
    where TError : BrisRestError, new()
{
    private const string BINARY_FIELD = "reactionVideoInBytes";
    private const string BINARY_TYPE = "application/octet-stream";
    private const string JSON_TYPE = "application/json";

    private readonly List<FormField> form = [];
    private Action<BrisRestResponse<TResponse>>? onSuccess;
    private Action<TError>? onFail;
    private Action<BrisRestResponse<TResponse>, TError?>? onComplete;
    private Action<float>? onUploadProgress;
    private Action<Exception>? onException;
    private object? body;
    private byte[]? bytes;

    public BrisRestRequest<TResponse, TError> AddBody(object? value) => With(() => body = value);

    public BrisRestRequest<TResponse, TError> AddBinaryData(byte[] data) => With(() => bytes = data);

    public BrisRestRequest<TResponse, TError> AddFormData(string fieldName, byte[] data) =>
        With(() => form.Add(new FormField(fieldName, data, BINARY_TYPE)));

    /// <summary>
    /// The object is turned into bytes here, when the field is added, whereas the one given to
    /// AddBody is encoded only in Send.
    /// </summary>
    public BrisRestRequest<TResponse, TError> AddFormObjectData(string fieldName, object value) =>
        With(() => form.Add(new FormField(fieldName, converter.ToRawData(value), JSON_TYPE)));

    public BrisRestRequest<TResponse, TError> OnSuccess(Action<BrisRestResponse<TResponse>> callback) =>
        With(() => onSuccess = callback);

    public BrisRestRequest<TResponse, TError> OnFail(Action<TError> callback) => With(() => onFail = callback);

    /// <summary>Runs before the success or failure callback.</summary>
    public BrisRestRequest<TResponse, TError> OnComplete(Action<BrisRestResponse<TResponse>, TError?> callback) =>
        With(() => onComplete = callback);

    /// <summary>Hears the fraction of the body that has been sent.</summary>
    public BrisRestRequest<TResponse, TError> OnUploadProgress(Action<float> callback) =>
        With(() => onUploadProgress = callback);

    /// <summary>Hears, before the others, of a failure to send, a time-out or an answer that doesn't decode.</summary>
    public BrisRestRequest<TResponse, TError> OnException(Action<Exception> callback) =>
        With(() => onException = callback);

    public void Send()
    {
        var uri = createUri();
        var (content, note) = encodeBody();
        if (content is not null && onUploadProgress is { } report)
        {
            // ProgressContent reports on the sending thread, so each fraction is posted to the
            // main thread before the callback sees it.
            var mainThread = Ambient.Current.MainThread;
            content = new ProgressContent(content, fraction => mainThread.Post(() => report(fraction)));
        }

        Transmit(uri, content, note)
            .OnSuccess(answer => handleAnswer(uri, answer))
            .OnFail(exception => abort($"<REST> ERROR Uri: {uri} Exception: {exception.Message}", exception));
    }

    private static MultipartFormDataContent multipart(IEnumerable<FormField> fields)
    {
        var content = new MultipartFormDataContent();
        foreach (var field in fields)
        {
            var part = new ByteArrayContent(field.Data);
            part.Headers.ContentType = new MediaTypeHeaderValue(field.ContentType);
            content.Add(part, field.Name);
        }

        return content;
    }

    /// <summary>
    /// Takes the first kind of body that is set. A null object counts as none, so after
    /// AddBody(null) the binary data or the form is still sent.
    /// </summary>
    private (HttpContent? Content, string Note) encodeBody()
    {
        if (body is not null)
        {
            // These bytes carry no content type of their own, so a Content-Type header set on the
            // request is applied to them; a multipart body keeps the one it has.
            return (new ByteArrayContent(converter.ToRawData(body)), $"\nBody: {converter.ToString(body)}");
        }

        if (bytes is not null)
        {
            return (multipart([new(BINARY_FIELD, bytes, BINARY_TYPE)]), $"\nBinary Data length: {bytes.Length}");
        }

        return form.Count > 0 ? (multipart(form), $"\nForm Data: {string.Join(", ", form)}") : (null, "");
    }

    private void handleAnswer(string uri, HttpAnswer answer)
    {
        LogAnswer(uri, answer);
        BrisRestResponse<TResponse> response;
        try
        {
            response = decode(answer);
        }
        catch (BrisRestException exception)
        {
            Log.Error($"<REST> SERVER ERROR: {exception.Message}");
            fail((TError)exception.Error);
            return;
        }
        catch (Exception exception)
        {
            // An error body that doesn't decode also lands here, so onException hears of it and
            // the error carries the decoder's message instead of the status message.
            abort($"<REST> ERROR: {exception.Message}", exception);
            return;
        }

        // Outside the try, so that an exception thrown by a callback isn't mistaken for an answer
        // that doesn't decode.
        onComplete?.Invoke(response, null);
        onSuccess?.Invoke(response);
    }

    /// <summary>
    /// After an error status the exception carries the decoded body or, when the converter returns
    /// null, a new TError holding the status message.
    /// </summary>
    private BrisRestResponse<TResponse> decode(HttpAnswer answer) => answer.IsSuccess
        ? new() { Body = converter.ToObject<TResponse>(answer.Text), Headers = answer.Headers }
        : throw new BrisRestException(
            converter.ToObject<TError>(answer.Text) ?? new TError { ExceptionMessage = answer.StatusMessage },
            answer.StatusMessage);

    /// <summary>
    /// BrisRestClient presets onException to raise its own event, so a request that sets a handler
    /// keeps its failures from that event.
    /// </summary>
    private void abort(string logLine, Exception exception)
    {
        Log.Error(logLine);
        onException?.Invoke(exception);
        fail(new TError { ExceptionMessage = exception.Message });
    }

    private void fail(TError error)
    {
        onComplete?.Invoke(new BrisRestResponse<TResponse>(), error);
        onFail?.Invoke(error);
    }

    private sealed record FormField(string Name, byte[] Data, string ContentType)
    {
        /// <summary>
        /// The log note joins the fields through this, so a field shows as "photo (2048 bytes)" and
        /// not with its content.
        /// </summary>
        public override string ToString() => $"{Name} ({Data.Length} bytes)";
    }
}
