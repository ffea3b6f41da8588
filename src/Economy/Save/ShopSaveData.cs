using System.Text.Json.Serialization;

namespace Velmora.Economy.Save;

/// <summary>What the shop remembers about the welcome pack.</summary>
public sealed record ShopSaveData : ISaveRecord
{
    /// <summary>When the offer began.</summary>
    [JsonRequired]
    public DateTime AppLaunchDate { get; set; }

    /// <summary>Whether the offer is over, be it bought or run out.</summary>
    public bool IsWelcomePackBought { get; set; }

    public void Validate()
    {
        // Any date and either flag is sound.
    }
}
