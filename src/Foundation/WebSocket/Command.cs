/*
 * Pairs a request with its typed promise, so that code knowing only ICommand can still settle it
 * with the right response type.
 */
namespace Velmora.Foundation.WebSocket;

/// <inheritdoc cref="ICommand"/>
public sealed class Command<TResponse> : ICommand
    where TResponse : WebSocketResponse
{
    public Command(WebSocketRequest request)
    {
        Request = request;
        Promise = new CommandPromise<TResponse>(this);
    }

    public CommandPromise<TResponse> Promise { get; }

    public string Id => Request.RequestId;

    public WebSocketRequest Request { get; }

    public Type ResponseType => typeof(TResponse);

    public TResponse? Response { get; private set; }

    /// <summary>
    /// Must precede Success, whose handlers read Response. Another type throws
    /// InvalidCastException.
    /// </summary>
    public void SetResponse(object response) => Response = (TResponse)response;

    public void Success() => Promise.Success();

    public void Fail(Exception exception) => Promise.Fail(exception);
}
