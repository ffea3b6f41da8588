namespace Velmora.Foundation.WebSocket;

public enum WebSocketMessageType
{
    Unsupported,
    Request,
    Response,

    /// <summary>A server push.</summary>
    Message,
}

/// <summary>What an incoming frame's envelope says, whatever the protocol.</summary>
public sealed record WebSocketMessageInfo(WebSocketMessageType Type)
{
    /// <summary>The id of the request that this answers.</summary>
    public string? Id { get; init; }

    public Exception? Exception { get; init; }

    /// <summary>The payload, still encoded.</summary>
    public string Data { get; init; } = "";

    public string? ServerPushCode { get; init; }

    public bool IsRequest => Type == WebSocketMessageType.Request;

    public bool IsResponse => Type == WebSocketMessageType.Response;

    public bool IsMessage => Type == WebSocketMessageType.Message;
}
