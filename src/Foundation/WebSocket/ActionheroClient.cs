/*
 * Speaks an envelope protocol over the socket, turning commands into text and frames into message
 * descriptions. Each incoming frame enters at handleMessageReceived, which deals with control
 * frames itself and leaves the rest to the base class. The decoding overrides then work on
 * payloads kept as JSON text until their type is known.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.WebSocket;

/// <summary>Wraps requests as actions, tells responses from pushes by their context, and answers pings.</summary>
public class ActionheroClient(WebSocketConfig config, WebSocketObjectConverter converter)
    : WebSocketClient(config, converter)
{
    private const string CONTROL_PREFIX = "primus";

    protected override string encodeToString(ICommand command) => Converter.ToString(new ActionSchema(command.Request));

    protected override WebSocketMessageInfo decodeMessageInfo(string frame)
    {
        // A frame that deserializes to null, or has another context, becomes Unsupported.
        var message = Converter.ToObject<ActionheroMessage>(frame);
        var info = message?.Context switch
        {
            "response" => new WebSocketMessageInfo(WebSocketMessageType.Response) { Data = textOf(message.Data) },
            "user" => new WebSocketMessageInfo(WebSocketMessageType.Message)
            {
                Data = textOf(message.Message),
                ServerPushCode = message.Message?["action"]?.ToString(),
            },
            _ => new WebSocketMessageInfo(WebSocketMessageType.Unsupported),
        };
        // Id and error are attached whatever the context, so a failed response still names its
        // request. An empty error counts as none.
        return info with
        {
            Id = message?.Id,
            Exception = message?.Error is { Length: > 0 } error ? new WebSocketException(error) : null,
        };
    }

    protected override object? decodeResponse(string data, Type type) => Converter.ToObject(data, type);

    protected override object? decodeServerPush(string data, Type type) => Converter.ToObject(data, type);

    protected override void handleMessageReceived(string frame)
    {
        // Control frames come as quoted JSON strings; an object's braces shield its own quotes
        // from the trim.
        var text = frame.Trim('"');
        if (!text.StartsWith(CONTROL_PREFIX, StringComparison.Ordinal))
        {
            base.handleMessageReceived(text);
            return;
        }

        var parts = text.Split("::");
        // For example, primus::ping::17 is answered with "primus::pong::17", quotes included.
        if (parts is [_, "ping", var token, ..])
        {
            var pong = $"{CONTROL_PREFIX}::pong::{token}";
            Log.Info($"<WS> Sending {pong}");
            Socket?.Send($"\"{pong}\"");
        }
        else
        {
            Log.Info($"<WS> System event: {parts.ElementAtOrDefault(1)}");
        }
    }

    private static string textOf(JsonObject? payload) => payload?.ToJsonString() ?? "{}";
}
