using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Economy.Save;

/// <summary>
/// Dates as ISO 8601 in UTC, whatever the device's zone. Only the minimum date is written without "Z".
/// </summary>
public sealed class UtcDateConverter : JsonConverter<DateTime>
{
    public static DateTime Parse(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).UtcDateTime;

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Parse(reader.GetString() ?? throw new JsonException("A date is null."));

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Ticks == 0 ? DateTime.MinValue : DateTime.SpecifyKind(value, DateTimeKind.Utc));
}
