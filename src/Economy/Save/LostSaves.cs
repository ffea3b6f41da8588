namespace Velmora.Economy.Save;

/// <summary>
/// The local records that were damaged beyond their last good copy, and that only the cloud may still have.
/// </summary>
public sealed record LostSaves(bool UserRecord, IReadOnlyList<int> AreaIds)
{
    public bool Any => UserRecord || AreaIds.Count > 0;

    /// <summary>Whether the user file was damaged or is missing, and its last good copy stands in.</summary>
    public bool IsUserStandingIn { get; init; }

    /// <summary>The planets whose file was damaged or is missing, and whose last good copy stands in.</summary>
    public IReadOnlyList<int> StandInAreaIds { get; init; } = [];

    /// <summary>The planets of which no local copy fits this version of the game.</summary>
    public IReadOnlyList<int> MisfitAreaIds { get; init; } = [];
}
