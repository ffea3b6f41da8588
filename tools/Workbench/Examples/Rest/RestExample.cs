/*
 * Serves two local paths, builds the client through dependency injection and pumps the host until
 * both requests are answered. Disposal runs in reverse, so the services go before the server that
 * they talk to.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Foundation.Rest;
using Velmora.Foundation.Serialization;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples.Rest;

/// <summary>Wires the REST client to a local server that echoes what it is sent.</summary>
internal sealed class RestExample() : Example("rest")
{
    public override bool IsSeen => false;

    protected override void Play(TestGame game)
    {
        // The posted body comes back unchanged, so the reply reads as a TestClass named "Nova".
        using var server = new LoopbackServer()
            .Map("/api/test", request => LoopbackReply.Bytes(request.Body))
            .Map("/", LoopbackReply.Text("<h1>Welcome</h1>"));
        using var services = new ServiceCollection()
            .AddSingleton<BrisRestConfig>(new LocalBrisRestConfig(server.Url))
            .AddSingleton<BrisRestObjectConverter, DefaultJsonConverter>()
            .AddSingleton<BrisRestClient>()
            .AddSingleton(provider => new BrisRestTest(provider.GetRequiredService<BrisRestClient>(), server.Url))
            .BuildServiceProvider();
        // Resolving the test constructs it, and that sends the requests.
        var test = services.GetRequiredService<BrisRestTest>();
        game.Host.PumpUntil(() => test.IsDone);
    }
}

internal sealed class LocalBrisRestConfig(string serverUrl) : BrisRestConfig
{
    /// <summary>
    /// The server's address must end in a slash for "api" and "/test" to meet the mapped
    /// "/api/test".
    /// </summary>
    public string BaseUrl { get; } = serverUrl + "api";

    public IReadOnlyDictionary<string, object> GlobalQueryParams { get; } =
        new Dictionary<string, object> { ["apiVersion"] = "1" };
}
