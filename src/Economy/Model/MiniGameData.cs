using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;

namespace Velmora.Economy.Model;

/// <summary>What the rocket mini-game remembers between runs.</summary>
public sealed record MiniGameData
{
    /// <summary>A new record of a player who has never played.</summary>
    public static MiniGameData Empty => new() { LastTimePlayed = DateTime.MinValue, HasWatchedAd = true };

    [JsonConverter(typeof(UtcDateConverter))]
    public required DateTime LastTimePlayed { get; set; }

    public required bool HasWatchedAd { get; set; }

    /// <summary>A text that is empty or unreadable gives <see cref="Empty"/>.</summary>
    public static MiniGameData FromJson(string json)
    {
        try
        {
            return json.Length == 0 ? Empty : JsonSerializer.Deserialize<MiniGameData>(json) ?? Empty;
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            Log.Warning($"The rocket game's record is unreadable: {exception.Message}");
            return Empty;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this);
}
