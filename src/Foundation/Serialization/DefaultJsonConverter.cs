using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;
using Velmora.Foundation.Rest;
using Velmora.Foundation.WebSocket;

namespace Velmora.Foundation.Serialization;

/// <summary>
/// Compact JSON with camel-case names, enumerations by name and ISO 8601 dates. Reading ignores the case of names, and
/// a blank text reads as nothing.
/// </summary>
public sealed class DefaultJsonConverter : BrisRestObjectConverter, WebSocketObjectConverter
{
    private static readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        Converters = { new JsonStringEnumConverter() },
    };

    public T? ToObject<T>(string text) => ToObject(text, typeof(T)) is T value ? value : default;

    public object? ToObject(string text, Type type) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type, options);

    public string ToString(object? value) => JsonSerializer.Serialize(value, options);

    public byte[] ToRawData(object? value) => Encoding.UTF8.GetBytes(ToString(value));
}
