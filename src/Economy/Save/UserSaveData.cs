/*
 * Holds the player's wallet, boosts and planets in the shape that is written to disk and cloud. Of
 * takes a dated snapshot of the live data, and Validate runs both before a write and after a read.
 */
using System.Text.Json.Serialization;
using Velmora.Economy.Model;

namespace Velmora.Economy.Save;

/// <summary>The stored form of <see cref="UserData"/>.</summary>
public sealed record UserSaveData : IDatedRecord
{
    [JsonRequired]
    public string Coins { get; set; } = AmountText.ZERO;

    [JsonRequired]
    public string Gold { get; set; } = AmountText.ZERO;

    public Inventory? Inventory { get; set; }

    [JsonPropertyName("UnlockedAreasId")]
    public List<int>? UnlockedAreas { get; set; } = [];

    public int CurrentAreaId { get; set; }

    public List<Boost>? SharedActiveBoosts { get; set; }

    /// <summary>
    /// Must stay the last property: SaveFile cuts the text at this key to see whether anything but
    /// the date has changed, so whatever came after it would be left out of that comparison.
    /// </summary>
    [JsonPropertyName("CD")]
    public DateTime JsonCreationDate { get; set; }

    /// <summary>The player as of now. The record shares the inventory and the boosts with the live data.</summary>
    public static UserSaveData Of(UserData user) => new()
    {
        Coins = AmountText.Format(user.Coins),
        Gold = AmountText.Format(user.Gold),
        Inventory = user.Inventory,
        UnlockedAreas = [.. user.UnlockedAreaIds],
        CurrentAreaId = user.CurrentAreaId,
        SharedActiveBoosts = user.SharedActiveBoosts,
        JsonCreationDate = RecordDates.Next(),
    };

    public void Validate()
    {
        // Both amounts are parsed only to make a malformed one fail here.
        AmountText.Parse(Coins);
        AmountText.Parse(Gold);
        Soundness.NoGaps(SharedActiveBoosts);
        Soundness.WithinReach(JsonCreationDate, "creation date");
        foreach (var (_, count) in Inventory?.Boosts ?? [])
        {
            Soundness.NotNegative(count, "boost count");
        }
    }
}
