using Velmora.Economy.Save;
using Velmora.Foundation.Storage;

namespace Velmora.Game.Flow;

/// <summary>
/// The records that were lost locally, with no good copy left, and that the cloud has yet to be asked for. The list
/// outlasts the runs in which the cloud can't be reached, although those write fresh files in the lost ones' place.
/// </summary>
internal sealed class RestoreList
{
    private const string KEY = "SavesToRestore";
    private const string USER = "user";

    // An earlier version also listed the records that a last good copy stood in for, marked so; they are whole.
    private const string COPY_MARK = ".";

    private readonly SortedSet<string> names;

    public RestoreList(LocalSave local)
    {
        names = [.. Preferences.GetString(KEY).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Where(name => !name.Contains(COPY_MARK, StringComparison.Ordinal))];
        names.UnionWith(local.AreaIdsIn(SaveState.Lost).Select(id => id.ToText()));
        if (local.User.State == SaveState.Lost)
        {
            names.Add(USER);
        }
    }

    public bool Any => names.Count > 0;

    public bool HasUser => names.Contains(USER);

    public IReadOnlyCollection<string> Names => names;

    /// <summary>Keeps the names for the next start, or forgets the list when there are none.</summary>
    public static void Keep(IReadOnlyCollection<string> names)
    {
        if (names.Count == 0)
        {
            Preferences.DeleteKey(KEY);
        }
        else
        {
            Preferences.SetString(KEY, string.Join(',', names));
        }
    }

    public bool HasArea(int areaId) => names.Contains(areaId.ToText());
}
