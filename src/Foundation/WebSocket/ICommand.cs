namespace Velmora.Foundation.WebSocket;

/// <summary>A request that has been sent, with the way back to whoever sent it.</summary>
public interface ICommand
{
    string Id { get; }

    WebSocketRequest Request { get; }

    Type ResponseType { get; }

    void SetResponse(object response);

    void Success();

    void Fail(Exception exception);
}
