/*
 * Keeps one socket and routes what arrives on it by the type that the envelope gives. SendRequest
 * files a command under its id before sending, and processResponse finds it again by the id in the
 * reply; a push finds its handler by code in a table that RegisterServerPushHandler fills. A
 * derived class decodes in two steps, first the envelope with decodeMessageInfo, then the payload,
 * whose target type is known only once the command or handler is found. Connect must come before
 * SendRequest, and a close or an error drops the socket and reports to the one shared promise.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.WebSocket;

/// <summary>
/// Requests, their responses and server pushes over one socket, all on the main thread. A derived class supplies the
/// protocol's envelope. A frame that doesn't decode is logged and has no other effect.
/// </summary>
public abstract class WebSocketClient(WebSocketConfig config, WebSocketObjectConverter converter)
{
    private readonly Dictionary<string, ICommand> commands = [];
    /// <summary>
    /// Type tells decodeServerPush what to build, and Handler casts the object back to it, so
    /// handlers of different push types share one table.
    /// </summary>
    private readonly Dictionary<string, (Type Type, Action<object> Handler)> serverPushes = [];
    private readonly ConnectionPromise promise = new();

    public ConnectionStatus ConnectionStatus { get; private set; }

    /// <summary>
    /// False for a null socket and also for one that is still opening, so a second Connect in that
    /// state replaces the socket.
    /// </summary>
    public bool HasActiveConnection => Socket is { IsOpen: true };

    protected WebSocketObjectConverter Converter { get; } = converter;

    /// <summary>
    /// Null until Connect, after Disconnect and after a close or an error. SendRequest takes null
    /// as not connected, while a socket that is still opening is given the data.
    /// </summary>
    protected SocketConnection? Socket { get; private set; }

    /// <summary>
    /// Opens a socket unless one is open. A failure is reported to the promise's disconnect handlers.
    /// </summary>
    public ConnectionPromise Connect()
    {
        if (!HasActiveConnection)
        {
            clearSocket();
            openSocket();
        }

        return promise;
    }

    /// <summary>Closes the socket. No handler hears of it.</summary>
    public ConnectionPromise Disconnect()
    {
        clearSocket();
        return promise;
    }

    /// <summary>
    /// Sends as soon as the socket is open. With no socket at all the promise fails in the next frame.
    /// </summary>
    public CommandPromise<TResponse> SendRequest<TResponse>(WebSocketRequest request)
        where TResponse : WebSocketResponse
    {
        var command = new Command<TResponse>(request);
        if (Socket is null)
        {
            // Posted instead of failed here, so that the caller has the promise and can attach its
            // handlers before the failure comes.
            Ambient.Current.MainThread.Post(() => command.Fail(new WebSocketException("Not connected.")));
            return command.Promise;
        }

        // Filed before the send, so that the reply finds its command; Add throws if the id is
        // already there.
        commands.Add(command.Id, command);
        if (config.SendFormat == WebSocketSendDataFormat.String)
        {
            var text = encodeToString(command);
            Log.Info($"<WS> SND: {text}");
            Socket.Send(text);
        }
        else
        {
            var data = encodeToByteArray(command);
            Log.Info($"<WS> SND: {Encoding.UTF8.GetString(data)}");
            Socket.Send(data);
        }

        return command.Promise;
    }

    /// <exception cref="ArgumentException">The code already has a handler.</exception>
    public void RegisterServerPushHandler<TPush>(string code, Action<TPush> handler) =>
        serverPushes.Add(code, (typeof(TPush), push => handler((TPush)push)));

    protected virtual string encodeToString(ICommand command) => Converter.ToString(command.Request);

    /// <summary>
    /// Built on encodeToString, so overriding that one changes both send formats.
    /// </summary>
    protected virtual byte[] encodeToByteArray(ICommand command) => Encoding.UTF8.GetBytes(encodeToString(command));

    /// <summary>The chance to set a new socket's options before it opens.</summary>
    protected virtual void configureSocket(SocketConnection socket)
    {
    }

    protected abstract WebSocketMessageInfo decodeMessageInfo(string frame);

    protected abstract object? decodeResponse(string data, Type type);

    protected abstract object? decodeServerPush(string data, Type type);

    protected virtual void handleWebSocketOpen()
    {
        Log.Info("<WS> Connection Established!");
        ConnectionStatus = ConnectionStatus.Connected;
        promise.ConnectComplete(null);
    }

    protected virtual void handleWebSocketClosed(int code, string message)
    {
        Log.Info($"<WS> Connection Closed (code:{code}, message:{message})");
        endConnection(null);
    }

    protected virtual void handleMessageReceived(string frame)
    {
        Log.Info($"<WS> RCV {frame}");
        if (!tryDecode(frame, () => decodeMessageInfo(frame), out var info))
        {
            return;
        }

        switch (info.Type)
        {
            case WebSocketMessageType.Unsupported:
                Log.Info($"<WS> Unsupported context: {frame}");
                break;
            case WebSocketMessageType.Response:
                processResponse(frame, info);
                Log.Info($"<WS> RSP {frame}");
                break;
            case WebSocketMessageType.Message:
                Log.Info($"<WS> PUSH {frame}");
                processPush(frame, info);
                break;
            default:
                Log.Error($"<WS> Unknown Message Type {info.Type}");
                break;
        }
    }

    protected virtual void handleError(Exception exception) => endConnection(exception);

    protected virtual void handleErrorDescription(string description)
    {
        Log.Error($"Connection Error Description {description}");
        endConnection(new WebSocketException(description));
    }

    // Guards the decoding alone, so that a fault in a handler is not mistaken for a bad frame.
    private static bool tryDecode<T>(string frame, Func<T?> decode, [NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            // A null result is thrown into the catch below, so callers see one kind of failure and
            // get a non-null value whenever this returns true.
            value = decode() ?? throw new JsonException("The frame holds no object.");
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning(exception.Message);
            Log.Info($"<WS> Unsupported or System Message: {frame}");
            value = null;
            return false;
        }
    }

    private void openSocket()
    {
        Log.Info($"<WS> Connecting to server {config.Server}");
        ConnectionStatus = ConnectionStatus.Connecting;
        Socket = new SocketConnection(config.Server);
        // The handlers and the options are in place before Open, so no event of the new socket
        // goes unheard.
        Socket.OnOpen += handleWebSocketOpen;
        Socket.OnClosed += handleWebSocketClosed;
        Socket.OnMessage += handleMessageReceived;
        Socket.OnError += handleError;
        Socket.OnErrorDescription += handleErrorDescription;
        configureSocket(Socket);
        Socket.Open();
    }

    private void clearSocket()
    {
        Socket?.Close();
        Socket = null;
        ConnectionStatus = ConnectionStatus.Disconnected;
    }

    private void endConnection(Exception? exception)
    {
        // The socket goes first: a disconnect handler that calls Connect then finds none and opens
        // a new one, which clearing afterwards would close.
        clearSocket();
        promise.DisconnectComplete(exception);
    }

    private void processResponse(string frame, WebSocketMessageInfo info)
    {
        if (info.Id is null || !commands.TryGetValue(info.Id, out var command))
        {
            return;
        }

        // An exception in the envelope settles the command without a look at the payload;
        // otherwise the command's own ResponseType decides what the payload is decoded as.
        if (info.Exception is not null)
        {
            command.Fail(info.Exception);
        }
        else if (tryDecode(frame, () => decodeResponse(info.Data, command.ResponseType), out var response))
        {
            // Success carries no argument, so the response must be set before it.
            command.SetResponse(response);
            command.Success();
        }
    }

    private void processPush(string frame, WebSocketMessageInfo info)
    {
        // The handler is looked up before decoding because its registered type is what the payload
        // becomes; a push with no code or an unregistered one is dropped.
        if (info.Exception is not null)
        {
            Log.Info($"<WS> EXCEPTION {info.Exception.Message}");
        }
        else if (!string.IsNullOrEmpty(info.ServerPushCode)
            && serverPushes.TryGetValue(info.ServerPushCode, out var registered)
            && tryDecode(frame, () => decodeServerPush(info.Data, registered.Type), out var push))
        {
            registered.Handler(push);
        }
    }
}
