/*
 * Runs the ActionheroClient against a loopback server over real sockets, covering requests,
 * pushes, pings, bad frames and the ways a connection can begin or end. The server's handler
 * stores its socket in peer and queues what it receives. Tests speak for the server through say,
 * read the client's frames with nextFrame, and compare what the client's handlers wrote to Trail.
 * Client callbacks arrive while the host is pumped, so a test has to pump or step before it looks
 * at them.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Velmora.Foundation.Serialization;
using Velmora.Foundation.WebSocket;
using Velmora.Sandbox;
using FrameKind = System.Net.WebSockets.WebSocketMessageType;
using ServerSocket = System.Net.WebSockets.WebSocket;

namespace Velmora.Foundation.Tests;

public sealed class WebSocketTests : SandboxTest
{
    private readonly LoopbackServer server = new();
    /// <summary>
    /// The server's handler fills this queue while the test takes from it, hence a concurrent
    /// collection.
    /// </summary>
    private readonly ConcurrentQueue<(FrameKind, string)> received = [];
    private volatile ServerSocket? peer;

    public WebSocketTests() => server.Map("/silent", LoopbackReply.Silence).Map(
        "/primus",
        LoopbackReply.Socket(async (socket, stopping) =>
        {
            peer = socket;
            var buffer = new byte[4096];
            // CloseStatus is set once the close frame has been received, so that frame is still
            // queued before the loop ends. One receive makes one entry: a frame over 4096 bytes
            // would be split across several.
            while (socket.CloseStatus is null)
            {
                var frame = await socket.ReceiveAsync(buffer, stopping);
                received.Enqueue((frame.MessageType, Encoding.UTF8.GetString(buffer, 0, frame.Count)));
            }
        }));

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(WebSocketSendDataFormat.String, FrameKind.Text)]
    [InlineData(WebSocketSendDataFormat.ByteArray, FrameKind.Binary)]
    public async Task EachResponseReachesItsOwnRequestOnce(WebSocketSendDataFormat format, FrameKind kind)
    {
        var client = connected(format);
        // Both requests are open at once and are answered in reverse order, so an answer can find
        // its request by id but not by position.
        var (first, second) = (ask(client), ask(client));
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(
            (kind, $$$"""{"event":"action","params":{"depth":3,"action":"dig","requestId":"{{{first}}}"}}"""),
            nextFrame());

        var success = $$$"""{"id":"{{{first}}}","context":"response","data":{"ore":"gold"}}""";
        // The success is sent twice to show that the repeat is ignored. The push goes last, so
        // once "done" is in the trail the earlier frames have been handled.
        await say($$"""{"id":"{{second}}","context":"response","error":"too deep"}""", success, success, push("done"));
        Host.PumpUntil(() => Trail.Contains("done"));
        // "complete" follows the outcome although ask registers OnComplete first: the kind of
        // handler sets the order, not the registration.
        Assert.Equal("connected, fail too deep, complete, found gold, complete, gift done", Trail);
    }

    [Fact]
    public async Task PingsAreAnsweredAndLongPushesArriveWhole()
    {
        connected();
        // These letters take 20,000 bytes in UTF-8, enough to need joining if the client reads in
        // smaller pieces.
        var ore = new string('ж', 10_000);
        await say(push(ore), "\"primus::ping::42\"");
        Assert.Equal((FrameKind.Text, "\"primus::pong::42\""), nextFrame());
        Assert.Equal($"connected, gift {ore}", Trail);
    }

    [Fact]
    public async Task MalformedFramesChangeNothing()
    {
        var client = connected();
        var id = ask(client);
        // Bytes that are not UTF-8 are harmless in a binary frame, whereas in a text frame they
        // break the connection, as the "invalid text" case below shows.
        await peer!.SendAsync(new byte[] { 0xFF, 0 }, FrameKind.Binary, true, default);
        // The frames go from broken or foreign text, through answers with a missing, unknown or
        // matching id but unusable data, to pushes with a bad action, bad content or an error. The
        // open request must hear none of them, neither as a failure nor as a completion.
        await say(
            "", "\"", "null", "[]", "7", "{", "{}", "primus", "primus::ping", "primus::id::1", new string('[', 5000),
            """{"context":7}""",
            """{"context":"response"}""",
            """{"context":"response","id":"unknown"}""",
            $$"""{"context":"response","id":"{{id}}","data":[]}""",
            $$$"""{"context":"response","id":"{{{id}}}","data":{"ore":[]}}""",
            """{"context":"user"}""",
            """{"context":"user","message":{"action":{}}}""",
            """{"context":"user","message":{"action":"\ud800"}}""",
            """{"context":"user","message":{"action":"gift","ore":{}}}""",
            """{"context":"user","error":"no","message":{"action":"gift"}}""",
            push("done"));
        Host.PumpUntil(() => Trail != "connected");
        Assert.Equal(("connected, gift done", true), (Trail, client.HasActiveConnection));
    }

    [Theory]
    [InlineData("close", "closed")]
    [InlineData("drop", "broken")]
    [InlineData("invalid text", "broken")]
    public async Task TheEndOfAConnectionIsReportedAndAnotherCanBeMade(string ending, string heard)
    {
        var client = connected();
        // CloseOutputAsync sends a proper close, heard as "closed". Abort drops the line without
        // one, and 0xFF is invalid UTF-8 in a text frame; both are heard as "broken".
        await (ending switch
        {
            "close" => peer!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default),
            "drop" => Task.Run(peer!.Abort),
            _ => peer!.SendAsync(new byte[] { 0xFF }, FrameKind.Text, true, default),
        });
        Host.PumpUntil(() => client.ConnectionStatus == ConnectionStatus.Disconnected);

        // The same client connects again, yet the trail holds "connected" once, since the handlers
        // were chained to the result of the first Connect.
        client.Connect();
        Host.PumpUntil(() => client.HasActiveConnection);
        Assert.Equal($"connected, {heard}", Trail);
    }

    /// <summary>
    /// The server has no socket at "missing", so the handshake is refused. At "silent" no answer
    /// comes, and the client's own timeout has to end the attempt.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("silent")]
    public void AFailureToConnectReachesTheDisconnectHandlers(string path)
    {
        var client = listenTo(new ImpatientClient(new Config(server.SocketUrl + path, default)));
        Host.PumpUntil(() => Trail != "");
        Assert.Equal(("broken", ConnectionStatus.Disconnected), (Trail, client.ConnectionStatus));
    }

    [Fact]
    public void DisconnectingSaysGoodbyeAndLaterRequestsFail()
    {
        var client = connected();
        client.Disconnect();
        // The handlers are chained after SendRequest returns, so the failure must come later to
        // reach them in the order "fail", "complete". The trail has no "closed", as disconnecting
        // on purpose does not call the disconnect handlers.
        ask(client);
        Assert.Equal((FrameKind.Close, ""), nextFrame());
        Host.Step();
        Assert.Equal("connected, fail Not connected., complete", Trail);
    }

    private static string push(string ore) => $$$"""{"context":"user","message":{"action":"gift","ore":"{{{ore}}}"}}""";

    private ActionheroClient connected(WebSocketSendDataFormat format = WebSocketSendDataFormat.String)
    {
        var config = new Config(server.SocketUrl + "primus", format);
        var client = listenTo(new ActionheroClient(config, new DefaultJsonConverter()));
        // Waits for both ends, because the client may be connected before the server's handler has
        // set peer, which the tests use next.
        Host.PumpUntil(() => client.HasActiveConnection && peer is not null);
        return client;
    }

    private ActionheroClient listenTo(ActionheroClient client)
    {
        client.RegisterServerPushHandler<Find>("gift", find => Note($"gift {find.Ore}"));
        client.Connect()
            .OnConnectSuccess(() => Note("connected"))
            .OnDisconnectSuccess(() => Note("closed"))
            .OnDisconnectFail(_ => Note("broken"));
        return client;
    }

    private string ask(ActionheroClient client) => client.SendRequest<Find>(new Dig())
        .OnComplete((_, _, _) => Note("complete"))
        .OnSuccess(find => Note($"found {find.Ore}"))
        .OnFail(exception => Note($"fail {exception.Message}"))
        .Command.Id;

    /// <summary>
    /// Sends each string as one whole text message and awaits it before the next, so the order
    /// holds. It needs peer, and thus a call to connected first.
    /// </summary>
    private async Task say(params string[] frames)
    {
        foreach (var frame in frames)
        {
            await peer!.SendAsync(Encoding.UTF8.GetBytes(frame), FrameKind.Text, true, default);
        }
    }

    private (FrameKind, string) nextFrame()
    {
        (FrameKind, string) frame = default;
        // Pumps the host while waiting, so that work the client does on the game's frames, such as
        // answering a ping, can go on.
        Host.PumpUntil(() => received.TryDequeue(out frame));
        return frame;
    }

    private sealed record Config(string Server, WebSocketSendDataFormat SendFormat) : WebSocketConfig;

    private sealed class Dig() : ActionheroRequest("dig")
    {
        public int Depth => 3;
    }

    private sealed class Find : ActionheroResponse
    {
        /// <summary>
        /// A string, so the list and the object sent as "ore" among the malformed frames cannot be
        /// converted.
        /// </summary>
        public string? Ore { get; init; }
    }

    private sealed class ImpatientClient(Config config) : ActionheroClient(config, new DefaultJsonConverter())
    {
        /// <summary>
        /// A short limit lets the silent case end after 0.2 seconds.
        /// </summary>
        protected override void configureSocket(SocketConnection socket) =>
            socket.ConnectTimeout = TimeSpan.FromSeconds(0.2);
    }
}
