namespace Velmora.Foundation.Rest;

/// <summary>The decoded answer to a typed request; empty when the request failed.</summary>
public sealed class BrisRestResponse<TBody>
{
    public TBody? Body { get; init; }

    /// <summary>The values of each header, by its lower-case name.</summary>
    public Dictionary<string, List<string>> Headers { get; init; } = [];

    public bool HasHeader(string name) => GetHeaderValues(name) is not null;

    /// <summary>Null rather than empty.</summary>
    public List<string>? GetHeaderValues(string name) =>
        Headers.GetValueOrDefault(name.ToLowerInvariant()) is { Count: > 0 } values ? values : null;

    public string? GetFirstHeaderValue(string name) => GetHeaderValues(name)?[0];

    public bool HasHeaderWithValue(string name, string value) =>
        GetHeaderValues(name)?.Contains(value, StringComparer.OrdinalIgnoreCase) == true;
}
