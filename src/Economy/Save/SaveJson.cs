using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmora.Economy.Save;

/// <summary>The one text form of the save records, on the disk and in the cloud.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions options = new()
    {
        // The default encoder would escape the plus sign of an exponent.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters =
        {
            new UtcDateConverter(),
            new TimerConverter(),
            new UnlockingTimerConverter(),
            new BoostConverter(),
        },
    };

    public static string Write<T>(T record)
        where T : ISaveRecord => JsonSerializer.Serialize(record, options);

    /// <inheritdoc cref="Write{T}"/>
    public static byte[] WriteBytes<T>(T record)
        where T : ISaveRecord => JsonSerializer.SerializeToUtf8Bytes(record, options);

    /// <summary>The record, or null with the reason when the text is not a sound one.</summary>
    public static T? TryRead<T>(string? text, out string problem)
        where T : class, ISaveRecord
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(text ?? "", options) ?? throw new JsonException("It is null.");
            record.Validate();
            if (record is IDatedRecord dated)
            {
                RecordDates.Note(dated.JsonCreationDate);
            }

            problem = "";
            return record;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException)
        {
            problem = exception.Message;
            return null;
        }
    }
}
