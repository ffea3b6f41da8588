/*
 * Runs a client socket on background tasks and reports to the main thread. Open starts run, which
 * connects and then sends and receives side by side until both loops end. Send only puts frames in
 * a channel, which the sending loop empties. Every event goes through raise, which posts it to the
 * main thread's queue, and Close ends both loops through the channel and the abort token.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading;
using System.Threading.Channels;
using Velmora.Foundation.Hosting;
using FrameKind = System.Net.WebSockets.WebSocketMessageType;

namespace Velmora.Foundation.WebSocket;

/// <summary>
/// One socket, opened once. Its events are raised on the main thread, and never after <see cref="Close"/>. Frames go
/// out in the order given, as soon as it is open; incoming binary frames are dropped.
/// </summary>
public sealed class SocketConnection(string address)
{
    private const int RECEIVE_SIZE = 4096;

    private static readonly TimeSpan closeTimeout = TimeSpan.FromSeconds(2);

    private readonly ClientWebSocket socket = new();
    private readonly CallQueue mainThread = Ambient.Current.MainThread;
    private readonly CancellationTokenSource abort = new();
    private readonly Channel<(byte[] Data, FrameKind Kind)> outgoing =
        Channel.CreateUnbounded<(byte[], FrameKind)>();

    /// <summary>
    /// Read when a posted event runs, not when it is posted, so events already queued at Close are
    /// dropped too.
    /// </summary>
    private bool isClosed;

    public event Action? OnOpen;

    /// <summary>The server closed the connection, with a code and a message.</summary>
    public event Action<int, string>? OnClosed;

    public event Action<string>? OnMessage;

    public event Action<Exception>? OnError;

    /// <summary>A failure that comes with no exception: the server didn't answer in time.</summary>
    public event Action<string>? OnErrorDescription;

    public ClientWebSocketOptions Options => socket.Options;

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    public bool IsOpen { get; private set; }

    public void Open()
    {
        Ambient.Current.OnShutdown(Close);
        _ = Task.Run(run);
    }

    /// <summary>
    /// Frames given before the connection is made wait in the channel; after Close, TryWrite
    /// refuses them and they are lost without an error.
    /// </summary>
    public void Send(string text) => outgoing.Writer.TryWrite((Encoding.UTF8.GetBytes(text), FrameKind.Text));

    public void Send(byte[] data) => outgoing.Writer.TryWrite((data, FrameKind.Binary));

    /// <summary>Sends what is waiting and says goodbye, but gives up on a server that doesn't take it.</summary>
    public void Close()
    {
        if (!isClosed)
        {
            // IsOpen must be read before it is reset below. A connection still being made is
            // cancelled without the two seconds' grace.
            abort.CancelAfter(IsOpen ? closeTimeout : TimeSpan.Zero);
            isClosed = true;
            IsOpen = false;
            // Lets sendAll finish the frames still queued, leave its loop and send the close
            // frame.
            outgoing.Writer.Complete();
        }
    }

    private void raise(Action announce) => mainThread.Post(() =>
    {
        if (!isClosed)
        {
            announce();
        }
    });

    private async Task run()
    {
        using (socket)
        {
            if (await attempt(connect))
            {
                // Waits for both loops, as leaving the block disposes the socket they share. A
                // failure in one is reported but doesn't stop the other.
                await Task.WhenAll(attempt(sendAll), attempt(receiveAll));
            }
        }
    }

    private async Task<bool> attempt(Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (TimeoutException)
        {
            raise(() => OnErrorDescription?.Invoke("Connection Timed Out"));
        }
        catch (Exception exception)
        {
            raise(() => OnError?.Invoke(exception));
        }

        return false;
    }

    private async Task connect()
    {
        // The address is parsed here, so a malformed one surfaces through OnError. Running out of
        // time throws TimeoutException, which attempt reports through OnErrorDescription instead.
        await socket.ConnectAsync(new Uri(address), abort.Token).WaitAsync(ConnectTimeout);
        raise(() =>
        {
            IsOpen = true;
            OnOpen?.Invoke();
        });
    }

    private async Task sendAll()
    {
        await foreach (var (data, kind) in outgoing.Reader.ReadAllAsync(abort.Token))
        {
            await socket.SendAsync(data, kind, endOfMessage: true, abort.Token);
        }

        // Closes only the sending side, so receiveAll can still read up to the server's own close
        // frame.
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }

    private async Task receiveAll()
    {
        var message = new ArrayBufferWriter<byte>();
        while (socket.CloseStatus is null)
        {
            // Pieces of one message pile up in the buffer: 3000 and then 500 bytes are decoded
            // once, as 3500, so a character split between them stays whole.
            var piece = await socket.ReceiveAsync(message.GetMemory(RECEIVE_SIZE), abort.Token);
            message.Advance(piece.Count);
            if (piece is { EndOfMessage: true, MessageType: FrameKind.Text })
            {
                var text = Encoding.UTF8.GetString(message.WrittenSpan);
                raise(() => OnMessage?.Invoke(text));
            }

            // Binary messages are cleared here as well, or their bytes would lead the next text.
            if (piece.EndOfMessage)
            {
                message.ResetWrittenCount();
            }
        }

        var (code, reason) = ((int)socket.CloseStatus, socket.CloseStatusDescription ?? "");
        raise(() => OnClosed?.Invoke(code, reason));
    }
}
