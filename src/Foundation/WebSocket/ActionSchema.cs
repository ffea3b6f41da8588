namespace Velmora.Foundation.WebSocket;

/// <summary>The envelope of an outgoing request.</summary>
public sealed class ActionSchema(WebSocketRequest request)
{
    public string Event => "action";

    /// <summary>The request. Declared as an object so that the fields of its run-time type are written.</summary>
    public object Params { get; } = request;
}
