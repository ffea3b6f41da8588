using Velmora.Economy.Save;

namespace Velmora.Economy.Ports;

/// <summary>The cloud's copy of the save, as loaded at the start.</summary>
public sealed record CloudData
{
    /// <summary>The text of each planet's record, by the planet's id as text.</summary>
    public Dictionary<string, string> AreaData { get; set; } = [];

    /// <summary>The user record, its amounts replaced by <see cref="Coins"/> and <see cref="Gold"/>.</summary>
    public UserSaveData? InventoryData { get; set; }

    /// <summary>The coin balance as an <see cref="AmountText"/>.</summary>
    public string? Coins { get; set; }

    public double Gold { get; set; }

    /// <summary>When the cloud's coins were last written; null when they never were.</summary>
    public DateTime? CoinsDate { get; set; }

    /// <summary>When the cloud's gold was last written; null when it never was, and is an account's first.</summary>
    public DateTime? GoldDate { get; set; }
}
