namespace Velmora.Economy.Model;

/// <summary>What the rocket mini-game remembers between runs.</summary>
public sealed class MiniGameData
{
    /// <summary>A new record of a player who has never played.</summary>
    public static MiniGameData Empty => new() { LastTimePlayed = DateTime.MinValue, HasWatchedAd = true };

    public DateTime LastTimePlayed { get; set; }

    public bool HasWatchedAd { get; set; }
}
