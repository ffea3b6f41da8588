/*
 * Plays both ends of a short conversation. The client side is wired by dependency injection and
 * started by ActionheroTest, while serve reads one request, sends an answer and a gift, and
 * closes. That close ends the pumping in Play, after which the services are disposed before the
 * server.
 */
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Foundation.Serialization;
using Velmora.Foundation.WebSocket;
using Velmora.Sandbox;
using Velmora.TestHost;
using FrameKind = System.Net.WebSockets.WebSocketMessageType;

namespace Velmora.Workbench.Examples.Sockets;

/// <summary>Wires the WebSocket client to a local server that answers one request, pushes a gift and leaves.</summary>
internal sealed class WebSocketExample() : Example("websocket")
{
    public override bool IsSeen => false;

    protected override void Play(TestGame game)
    {
        using var server = new LoopbackServer().Map("/primus", LoopbackReply.Socket(serve));
        using var services = new ServiceCollection()
            .AddSingleton<WebSocketConfig>(new LocalActionheroConfig(server.SocketUrl))
            .AddSingleton<WebSocketObjectConverter, DefaultJsonConverter>()
            .AddSingleton<ActionheroClient>()
            .BuildServiceProvider();
        var client = services.GetRequiredService<ActionheroClient>();
        new ActionheroTest(client).Start();
        game.Host.PumpUntil(() => client.ConnectionStatus == ConnectionStatus.Disconnected);
    }

    private static async Task serve(WebSocket socket, CancellationToken stopping)
    {
        var buffer = new byte[4096];
        // One receive is taken as the whole request, so it must fit in the buffer. Only the bytes
        // received are parsed, as the zeros after them are not JSON.
        var length = (await socket.ReceiveAsync(buffer, stopping)).Count;
        var request = JsonNode.Parse(buffer.AsSpan(0, length))!["params"]!;
        var gift = new { action = "gift", type = "Life", senderId = "7", receiverId = "9" };
        // The answer repeats the request's id, so that it can be matched to its request, and
        // greets with "Hi, Nova". An object array holds the two different shapes, and each is
        // serialised by its runtime type.
        object[] frames =
        [
            new { id = request["requestId"], context = "response", data = new { message = $"Hi, {request["name"]}" } },
            new { context = "user", message = gift },
        ];
        foreach (var frame in frames)
        {
            await socket.SendAsync(JsonSerializer.SerializeToUtf8Bytes(frame), FrameKind.Text, true, stopping);
        }

        // Closing comes after both frames, since nothing can be sent once the socket is closed.
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "Goodbye", stopping);
    }
}

internal sealed class LocalActionheroConfig(string serverUrl) : WebSocketConfig
{
    /// <summary>
    /// The address must end in a slash to meet the mapped "/primus".
    /// </summary>
    public string Server { get; } = serverUrl + "primus";

    public WebSocketSendDataFormat SendFormat => WebSocketSendDataFormat.String;
}
