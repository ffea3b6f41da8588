using System.Text.Json.Nodes;

namespace Velmora.Foundation.WebSocket;

/// <summary>The envelope of an incoming frame.</summary>
/// <param name="Data">The payload of a response.</param>
/// <param name="Message">The payload of a push.</param>
public sealed record ActionheroMessage(
    string? Id, string? Context, string? Error, JsonObject? Data, JsonObject? Message);
