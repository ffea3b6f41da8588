using Velmora.Economy.Save;

namespace Velmora.Game.Flow;

/// <summary>The records to start from; without a user record, a new player's.</summary>
public sealed record StartingSave(Dictionary<int, AreaSaveData> Areas, UserSaveData? User, bool IsCloudUsed)
{
    /// <summary>The local records as they were found.</summary>
    public static StartingSave Of(LocalSave local) => new(local.AreaRecords, local.User.Record, IsCloudUsed: false);

    /// <summary>Whether it is another installation's game, which the player must first agree to continue.</summary>
    public bool NeedsConsent { get; init; }

    /// <summary>
    /// The lost records that only the cloud may still hold, for the next start that reaches it. While there are any,
    /// this run uploads nothing.
    /// </summary>
    public IReadOnlyCollection<string> ToRestore { get; init; } = [];

    public bool SparesCloud => ToRestore.Count > 0;
}
