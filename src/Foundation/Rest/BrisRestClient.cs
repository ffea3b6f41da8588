namespace Velmora.Foundation.Rest;

/// <summary>
/// Makes requests to one JSON service; the static operations make plain requests to any address. Nothing goes out
/// until a request's <c>Send</c>, and nothing is retried.
/// </summary>
public sealed class BrisRestClient(BrisRestConfig config, BrisRestObjectConverter converter)
{
    private readonly OrderedDictionary<string, string> globalHeaders = [];

    /// <summary>
    /// The transport, time-out and decoding failures of typed requests that set no handler of their own.
    /// </summary>
    public event Action<Exception>? OnException;

    public static BrisRestBaseSimpleRequest Get(string address) => new(HttpMethod.Get, address);

    public static BrisRestBaseSimpleRequest Post(string address) => new(HttpMethod.Post, address);

    public static BrisRestBaseSimpleRequest Post(string address, byte[] body) => Post(address).AddBody(body);

    public static BrisRestBaseSimpleRequest Put(string address, byte[] body) =>
        new BrisRestBaseSimpleRequest(HttpMethod.Put, address).AddBody(body);

    public static BrisRestBaseSimpleRequest Delete(string address) => new(HttpMethod.Delete, address);

    /// <summary>Sets or replaces a header of every typed request made from now on.</summary>
    public void AddGlobalHeader(string key, string value) => globalHeaders[key] = value;

    public BrisRestRequest<T, BrisRestError> Get<T>(string path) => Get<T, BrisRestError>(path);

    public BrisRestRequest<T, TError> Get<T, TError>(string path)
        where TError : BrisRestError, new() => create<T, TError>(HttpMethod.Get, path);

    public BrisRestRequest<T, BrisRestError> Post<T>(string path, object? body = null) =>
        Post<T, BrisRestError>(path, body);

    public BrisRestRequest<T, TError> Post<T, TError>(string path, object? body = null)
        where TError : BrisRestError, new() => create<T, TError>(HttpMethod.Post, path).AddBody(body);

    public BrisRestRequest<T, BrisRestError> Put<T>(string path, object body) => Put<T, BrisRestError>(path, body);

    public BrisRestRequest<T, TError> Put<T, TError>(string path, object body)
        where TError : BrisRestError, new() => create<T, TError>(HttpMethod.Put, path).AddBody(body);

    public BrisRestRequest<T, BrisRestError> Delete<T>(string path) => Delete<T, BrisRestError>(path);

    public BrisRestRequest<T, TError> Delete<T, TError>(string path)
        where TError : BrisRestError, new() => create<T, TError>(HttpMethod.Delete, path);

    private BrisRestRequest<T, TError> create<T, TError>(HttpMethod method, string path)
        where TError : BrisRestError, new()
    {
        var request = new BrisRestRequest<T, TError>(converter, method, config.BaseUrl + path);
        foreach (var (key, value) in config.GlobalQueryParams)
        {
            request.AddQueryParam(key, value);
        }

        foreach (var (key, value) in globalHeaders)
        {
            request.AddHeader(key, value);
        }

        return request.OnException(exception => OnException?.Invoke(exception));
    }
}
