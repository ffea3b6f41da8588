using System.Globalization;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;
using Velmora.Foundation.Web;

namespace Velmora.Foundation.Rest;

/// <summary>The address, headers and sending that both kinds of request share. A request is sent once.</summary>
/// <typeparam name="TSelf">The kind of request, so that calls can be chained.</typeparam>
public abstract class BrisRestBaseRequest<TSelf>(HttpMethod method, string path)
    where TSelf : BrisRestBaseRequest<TSelf>
{
    private readonly OrderedDictionary<string, object?> queryParams = [];
    private readonly OrderedDictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private TimeSpan timeout = HttpTransport.DefaultTimeout;

    /// <summary>Sets or replaces a parameter. Its value is written the same way in every culture.</summary>
    public TSelf AddQueryParam(string key, object? value) => With(() => queryParams[key] = value);

    /// <summary>Sets or replaces a header.</summary>
    public TSelf AddHeader(string key, string value) => With(() => headers[key] = value);

    public TSelf SetTimeout(TimeSpan limit) => With(() => timeout = limit);

    protected string createUri() => queryParams.Count == 0
        ? path
        : path + "?" + string.Join('&', queryParams.Select(param => $"{escape(param.Key)}={escape(param.Value)}"));

    private protected TSelf With(Action change)
    {
        change();
        return (TSelf)this;
    }

    /// <param name="bodyNote">What the log says about the body.</param>
    private protected AsyncTask<HttpAnswer> Transmit(string uri, HttpContent? content, string bodyNote)
    {
        Log.Info($"<REST> CALLING SERVER Uri: {uri}{bodyNote}");
        return HttpTransport.Send(() => build(uri, content), timeout);
    }

    private protected static void LogAnswer(string uri, HttpAnswer answer) =>
        Log.Info($"<REST> RESPONSE Uri: {uri} Response: {answer.Text}");

    private static string escape(object? value) =>
        Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    private HttpRequestMessage build(string uri, HttpContent? content)
    {
        var request = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new FormatException($"The header {name} holds a line break.");
            }

            // The request refuses headers that describe a body. A form keeps its own type, which names its boundary.
            if (!request.Headers.TryAddWithoutValidation(name, value)
                && content?.Headers.NonValidated.Contains(name) == false)
            {
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }
}
