/*
 * Builds the canned answers that a LoopbackServer plays to a client: nothing, silence, a full or
 * truncated HTTP response, or a WebSocket conversation. Each reply wraps one function, Play, which
 * the server awaits with the parsed request, the raw stream and its stopping token before it
 * closes the connection. A reply holds no state of its own between requests, so one instance can
 * serve a path many times.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading;

namespace Velmora.Sandbox;

/// <summary>What a <see cref="LoopbackServer"/> does with a request. The connection is closed afterwards.</summary>
public sealed class LoopbackReply
{
    /// <summary>
    /// The WebSocket protocol fixes this value; a client checks the accept header against it, so
    /// any other text fails the handshake.
    /// </summary>
    private const string SOCKET_KEY_SUFFIX = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private LoopbackReply(Func<LoopbackRequest, Stream, CancellationToken, Task> play) => Play = play;

    /// <summary>Hangs up without a word.</summary>
    public static LoopbackReply Drop { get; } = new((_, _, _) => Task.CompletedTask);

    /// <summary>Keeps the connection and never answers.</summary>
    public static LoopbackReply Silence { get; } = new((_, _, stopping) => Task.Delay(Timeout.Infinite, stopping));

    internal Func<LoopbackRequest, Stream, CancellationToken, Task> Play { get; }

    /// <param name="headers">Lines of the form "Name: value".</param>
    public static LoopbackReply Text(string body, int status = 200, params string[] headers) =>
        Bytes(Encoding.UTF8.GetBytes(body), status, headers);

    /// <inheritdoc cref="Text"/>
    public static LoopbackReply Bytes(byte[] body, int status = 200, params string[] headers) =>
        answer(status, headers, body.Length, body);

    /// <summary>Promises the whole body and hangs up half way through.</summary>
    public static LoopbackReply CutOff(byte[] body) => answer(200, [], body.Length, body[..(body.Length / 2)]);

    /// <summary>Accepts a WebSocket and holds <paramref name="conversation"/> on it.</summary>
    [SuppressMessage("Security", "CA5350", Justification = "The WebSocket handshake prescribes this digest.")]
    public static LoopbackReply Socket(Func<WebSocket, CancellationToken, Task> conversation) =>
        new(async (request, stream, stopping) =>
        {
            var key = Encoding.ASCII.GetBytes(request.Headers["Sec-WebSocket-Key"] + SOCKET_KEY_SUFFIX);
            var accept = $"Sec-WebSocket-Accept: {Convert.ToBase64String(SHA1.HashData(key))}";
            // The 101 head has to go out before the WebSocket takes over the stream, since from
            // then on the stream carries only frames.
            await stream.WriteAsync(head(101, ["Connection: Upgrade", "Upgrade: websocket", accept]), stopping);
            using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
            await conversation(socket, stopping);
        });

    /// <summary>
    /// The promised length is separate from the body so that a reply can lie: CutOff with 10 bytes
    /// announces 10 and sends 5, leaving the client waiting for the rest when the connection
    /// closes.
    /// </summary>
    private static LoopbackReply answer(int status, string[] headers, int promisedLength, byte[] body)
    {
        string[] allHeaders = [.. headers, $"Content-Length: {promisedLength}", "Connection: close"];
        byte[] bytes = [.. head(status, allHeaders), .. body];
        return new((_, stream, stopping) => stream.WriteAsync(bytes, stopping).AsTask());
    }

    /// <summary>
    /// The empty line at the end closes the head. The reason phrase is the enum's name, so 404
    /// gives "HTTP/1.1 404 NotFound".
    /// </summary>
    private static byte[] head(int status, string[] headers) => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n{string.Join("\r\n", headers)}\r\n\r\n");
}
