namespace Velmora.Economy.Save;

/// <summary>How the start found one save file.</summary>
public enum SaveState
{
    /// <summary>Neither the file nor a copy: a new player, or a planet not yet written.</summary>
    Absent,

    /// <summary>The file itself.</summary>
    Sound,

    /// <summary>The file was damaged or missing, and its last good copy stands in.</summary>
    StandingIn,

    /// <summary>The file was damaged, now or in an earlier run, and nothing good has taken its place.</summary>
    Lost,

    /// <summary>A sound record of which no copy fits this version of the game.</summary>
    Misfit,
}

/// <summary>One record as the start found it; null when there is none to use.</summary>
public sealed record FoundRecord<T>(T? Record, SaveState State)
    where T : class;

/// <summary>
/// The data folder's save, read once at the start: each record with how it was found. Nothing here touches the disk.
/// </summary>
public sealed record LocalSave(FoundRecord<UserSaveData> User, IReadOnlyDictionary<int, FoundRecord<AreaSaveData>> Areas)
{
    /// <summary>The records there are, by planet id, including those that don't fit.</summary>
    public Dictionary<int, AreaSaveData> AreaRecords =>
        Areas.Where(area => area.Value.Record is not null).ToDictionary(area => area.Key, area => area.Value.Record!);

    public IEnumerable<int> AreaIdsIn(SaveState state) =>
        Areas.Where(area => area.Value.State == state).Select(area => area.Key);

    /// <summary>Whether any record is lost or stood in for by its last good copy.</summary>
    public bool IsDamaged =>
        User.State is SaveState.Lost or SaveState.StandingIn
        || Areas.Values.Any(area => area.State is SaveState.Lost or SaveState.StandingIn);
}
