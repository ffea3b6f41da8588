/*
 * Starts the connection, sends a request once it is open and logs both the answer and any pushed
 * gift.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.WebSocket;

namespace Velmora.Workbench.Examples.Sockets;

/// <summary>Connects, sends one request and listens for gifts.</summary>
internal sealed class ActionheroTest(ActionheroClient client)
{
    public void Start()
    {
        // The request waits in the success callback, as it needs an open connection.
        client.Connect().OnConnectSuccess(() => client
            .SendRequest<TestResponse>(new TestRequest { TestParam = "pram", Name = "Nova", Age = 17 })
            .OnSuccess(response => Log.Info(response.Message)));
        // "gift" must equal the action that the server pushes. WebSocketExample's message logs
        // "Life from 7 to 9".
        client.RegisterServerPushHandler<TestServerPushMessage>(
            "gift", gift => Log.Info($"{gift.Type} from {gift.SenderId} to {gift.ReceiverId}"));
    }
}

internal sealed class TestRequest() : ActionheroRequest("test")
{
    public required string TestParam { get; init; }

    public required string Name { get; init; }

    public required int Age { get; init; }
}

internal sealed class TestResponse : ActionheroResponse
{
    public string Message { get; init; } = "";
}

/// <summary>
/// The pushed message names its type in text, as "Life", so these names are part of the format.
/// </summary>
internal enum GiftType
{
    Coins,
    Life,
}

internal sealed record TestServerPushMessage(string SenderId, GiftType Type, string ReceiverId);
