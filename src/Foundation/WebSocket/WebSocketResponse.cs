namespace Velmora.Foundation.WebSocket;

/// <summary>The base of the types that responses are decoded as.</summary>
public class WebSocketResponse;
