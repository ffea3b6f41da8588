using System.Threading;

namespace Velmora.Foundation.WebSocket;

/// <summary>The next changes of a client's connection. Each handler runs at most once.</summary>
public sealed class ConnectionPromise
{
    private Action? onConnectSuccess;
    private Action? onDisconnectSuccess;
    private Action<Exception>? onConnectFail;
    private Action<Exception>? onDisconnectFail;

    public ConnectionPromise OnConnectSuccess(Action handler) => add(ref onConnectSuccess, handler);

    public ConnectionPromise OnConnectFail(Action<Exception> handler) => add(ref onConnectFail, handler);

    /// <summary>Hears that the server closed the connection in good order.</summary>
    public ConnectionPromise OnDisconnectSuccess(Action handler) => add(ref onDisconnectSuccess, handler);

    /// <summary>Hears that the connection broke, or could not be made at all.</summary>
    public ConnectionPromise OnDisconnectFail(Action<Exception> handler) => add(ref onDisconnectFail, handler);

    public void ConnectComplete(Exception? exception) => raise(ref onConnectSuccess, ref onConnectFail, exception);

    public void DisconnectComplete(Exception? exception) =>
        raise(ref onDisconnectSuccess, ref onDisconnectFail, exception);

    private static void raise(ref Action? onSuccess, ref Action<Exception>? onFail, Exception? exception)
    {
        if (exception is null)
        {
            Interlocked.Exchange(ref onSuccess, null)?.Invoke();
        }
        else
        {
            Interlocked.Exchange(ref onFail, null)?.Invoke(exception);
        }
    }

    private ConnectionPromise add<THandler>(ref THandler? handlers, THandler handler)
        where THandler : Delegate
    {
        handlers = (THandler)Delegate.Combine(handlers, handler);
        return this;
    }
}
