/*
 * Keeps the time of the last round and whether its video was watched, as JSON that turns into a
 * playable default when it cannot be read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Economy.Save;

namespace Velmora.Game.World.Minigame;

/// <summary>What is remembered of the last round.</summary>
public sealed record MiniGameData(
    [property: JsonConverter(typeof(UtcDateConverter))] DateTime LastTimePlayed, bool HasWatchedAd)
{
    /// <summary>
    /// Makes a record that lacks either value throw, and so end as Empty, where it would otherwise
    /// be filled with defaults.
    /// </summary>
    private static readonly JsonSerializerOptions strict = new() { RespectRequiredConstructorParameters = true };

    /// <summary>
    /// The earliest date and a watched video together let a new player start at once.
    /// </summary>
    public static MiniGameData Empty { get; } = new(DateTime.MinValue, HasWatchedAd: true);

    /// <summary>A text that is empty or unreadable gives <see cref="Empty"/>.</summary>
    public static MiniGameData FromJson(string json)
    {
        try
        {
            // The JSON text "null" deserializes to null without throwing, hence the second
            // fallback.
            return json.Length == 0 ? Empty : JsonSerializer.Deserialize<MiniGameData>(json, strict) ?? Empty;
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            Log.Warning($"The rocket game's record is unreadable: {exception.Message}");
            return Empty;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this);
}
