using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading;

namespace Velmora.Sandbox;

/// <summary>A real HTTP server on a free loopback port. A path that isn't mapped answers 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<LoopbackRequest, LoopbackReply>> routes = [];
    private readonly ConcurrentQueue<LoopbackRequest> requests = [];

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        SocketUrl = $"ws://{listener.LocalEndpoint}/";
        _ = Task.Run(acceptAll);
    }

    /// <summary>The base address, ending with a slash.</summary>
    public string Url { get; }

    /// <summary>The base address for WebSockets, ending with a slash.</summary>
    public string SocketUrl { get; }

    /// <summary>Everything received so far, oldest first.</summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. requests];

    /// <summary>Sets or replaces the reply for a path, which begins with a slash and has no query.</summary>
    public LoopbackServer Map(string path, LoopbackReply reply) => Map(path, _ => reply);

    /// <inheritdoc cref="Map(string, LoopbackReply)"/>
    /// <param name="reply">Called on a background thread.</param>
    public LoopbackServer Map(string path, Func<LoopbackRequest, LoopbackReply> reply)
    {
        routes[path] = reply;
        return this;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task acceptAll()
    {
        try
        {
            while (true)
            {
                _ = serve(await listener.AcceptTcpClientAsync(stopping.Token));
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // Disposal is the only way out of the loop.
        }
    }

    private async Task serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await LoopbackRequest.ReadFrom(stream, stopping.Token);
                requests.Enqueue(request);
                var reply = routes.GetValueOrDefault(request.Path)?.Invoke(request) ?? LoopbackReply.Text("", 404);
                await reply.Play(request, stream, stopping.Token);
            }
            catch (Exception exception)
                when (exception is IOException or WebSocketException or OperationCanceledException)
            {
                // A client may hang up at any moment, and so may this server.
            }
        }
    }
}
