using Velmora.Economy.Save;

namespace Velmora.Game.Flow;

/// <summary>The records to start from. Without any, the game starts from the local files, or anew.</summary>
public sealed record StartingSave(Dictionary<int, AreaSaveData>? Areas, UserSaveData? User, bool IsCloudUsed)
{
    public static readonly StartingSave Local = new(null, null, IsCloudUsed: false);

    /// <summary>Whether it is another installation's game, which the player must first agree to continue.</summary>
    public bool NeedsConsent { get; init; }

    /// <summary>Whether the cloud may hold the only copy of something, so that this run uploads nothing.</summary>
    public bool SparesCloud { get; init; }
}
