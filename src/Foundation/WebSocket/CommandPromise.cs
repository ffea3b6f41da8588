/*
 * Collects handlers for one command's outcome and runs them when Success or Fail is called. The
 * response is read from the command at that moment, so it must be set first. Handlers run inside
 * the settling call, on its thread.
 */
using System.Threading;

namespace Velmora.Foundation.WebSocket;

/// <summary>The outcome of one request. Each handler runs at most once; completion handlers run last.</summary>
public sealed class CommandPromise<TResponse>(Command<TResponse> command)
    where TResponse : WebSocketResponse
{
    private Action<TResponse>? onSuccess;
    private Action<Exception>? onFail;
    private Action<TResponse?, Exception?, Command<TResponse>>? onComplete;

    public Command<TResponse> Command { get; } = command;

    public CommandPromise<TResponse> OnSuccess(Action<TResponse> handler)
    {
        onSuccess += handler;
        return this;
    }

    public CommandPromise<TResponse> OnFail(Action<Exception> handler)
    {
        onFail += handler;
        return this;
    }

    public CommandPromise<TResponse> OnComplete(Action<TResponse?, Exception?, Command<TResponse>> handler)
    {
        onComplete += handler;
        return this;
    }

    public void Success()
    {
        // The list is emptied before it runs, so a handler that settles the promise again can't
        // repeat itself. If one throws, the completion handlers below are not reached.
        Interlocked.Exchange(ref onSuccess, null)?.Invoke(Command.Response!);
        Interlocked.Exchange(ref onComplete, null)?.Invoke(Command.Response, null, Command);
    }

    public void Fail(Exception exception)
    {
        Interlocked.Exchange(ref onFail, null)?.Invoke(exception);
        Interlocked.Exchange(ref onComplete, null)?.Invoke(null, exception, Command);
    }
}
