namespace Velmora.Foundation.WebSocket;

/// <summary>A request for one named action of the server.</summary>
public class ActionheroRequest(string action) : WebSocketRequest
{
    public string Action { get; } = action;
}
