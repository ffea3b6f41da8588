namespace Velmora.Economy.Save;

/// <summary>
/// The local records that were damaged beyond their last good copy, and that only the cloud may still have.
/// </summary>
public sealed record LostSaves(bool UserRecord, IReadOnlyList<int> AreaIds)
{
    public bool Any => UserRecord || AreaIds.Count > 0;
}
