using System.Globalization;
using System.Text;
using System.Threading;

namespace Velmora.Sandbox;

/// <summary>A request as a <see cref="LoopbackServer"/> received it.</summary>
/// <param name="Target">The path and query, still percent-encoded.</param>
public sealed record LoopbackRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    public string Text => Encoding.UTF8.GetString(Body);

    internal static async Task<LoopbackRequest> ReadFrom(Stream stream, CancellationToken stopping)
    {
        // Byte by byte, so that nothing of the body or of a socket's first frame is swallowed.
        var head = "";
        var next = new byte[1];
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(next, stopping);
            head += (char)next[0];
        }

        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body, stopping);
        return new LoopbackRequest(start[0], start[1], headers, body);
    }
}
