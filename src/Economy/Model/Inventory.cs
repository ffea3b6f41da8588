using System.Text.Json.Serialization;

namespace Velmora.Economy.Model;

/// <summary>The boosts that the player owns and has not activated.</summary>
public sealed class Inventory
{
    /// <summary>How many of each kind, by configuration id. A kind that was used up stays, at 0.</summary>
    [JsonPropertyName("boosts")]
    public Dictionary<int, int> Boosts { get; init; } = [];

    public int CountOf(int configId) => Boosts.GetValueOrDefault(configId);

    public void Add(int configId, int count = 1) => Boosts[configId] = CountOf(configId) + count;
}
