namespace Velmora.Foundation.WebSocket;

/// <summary>The base of requests. A derived type's public members are the request's fields.</summary>
public class WebSocketRequest
{
    /// <summary>Different for every request; the response carries it back.</summary>
    public string RequestId { get; } = Hashing.MD5(Guid.NewGuid().ToString());
}
