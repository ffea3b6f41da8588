namespace Velmora.Foundation.WebSocket;

/// <summary>The base of the answers to an <see cref="ActionheroRequest"/>.</summary>
public class ActionheroResponse : WebSocketResponse;
