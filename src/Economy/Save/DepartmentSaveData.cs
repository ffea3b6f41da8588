/*
 * Stores a department's level, coins and manager id, with the coins as AmountText. Of writes the
 * text and ReadCoins turns it back into a number, taking null as 0.
 */
using System.Text.Json.Serialization;
using Velmora.Economy.Model;

namespace Velmora.Economy.Save;

/// <summary>The stored form of a <see cref="Department"/>.</summary>
public sealed record DepartmentSaveData
{
    [JsonPropertyName("DL")]
    public int Level { get; set; }

    [JsonPropertyName("DC")]
    public string? Coins { get; set; } = AmountText.ZERO;

    [JsonPropertyName("M")]
    public string? ManagerID { get; set; }

    internal static DepartmentSaveData Of(Department department) => new()
    {
        Level = department.Level,
        Coins = AmountText.Format(department.Coins),
        ManagerID = department.Manager?.Id,
    };

    internal double ReadCoins() => Coins is null ? 0 : AmountText.Parse(Coins);

    internal void Validate()
    {
        Soundness.NotNegative(Level, "department level");
        // The result is dropped: the call is made for the FormatException that Parse throws on
        // text such as "-5".
        ReadCoins();
    }
}
