using Velmora.Economy.Save;
using Velmora.Foundation.Storage;

namespace Velmora.Game.Flow;

/// <summary>
/// The records that were lost locally, or damaged with only their last good copy left, and that the cloud has yet to
/// be asked for. The list outlasts the runs in which the cloud can't be reached, although those write fresh files in
/// the lost ones' place.
/// </summary>
internal sealed class RestoreList
{
    private const string KEY = "SavesToRestore";
    private const string USER = "user";

    /// <summary>
    /// Marks a record whose last good copy stands in. Its date is honest, so a later one in the cloud wins, as it would
    /// anyway; the mark only makes sure that the cloud is asked.
    /// </summary>
    private const string COPY_SUFFIX = ".bak";

    private readonly SortedSet<string> names =
        [.. Preferences.GetString(KEY).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public RestoreList(LostSaves lostNow)
    {
        names.UnionWith(lostNow.AreaIds.Select(id => id.ToText()));
        names.UnionWith(lostNow.StandInAreaIds.Select(id => id.ToText() + COPY_SUFFIX));
        if (lostNow.UserRecord)
        {
            names.Add(USER);
        }

        if (lostNow.IsUserStandingIn)
        {
            names.Add(USER + COPY_SUFFIX);
        }
    }

    public bool Any => names.Count > 0;

    public bool HasUser => names.Contains(USER);

    public static void Forget() => Preferences.DeleteKey(KEY);

    public bool HasArea(int areaId) => names.Contains(areaId.ToText());

    /// <summary>
    /// Keeps the list for the next start. This run writes its files anew, so a last good copy that stood in is from
    /// then on remembered as lost: the date of what replaces it says nothing of how far it had come.
    /// </summary>
    public void Remember() =>
        Preferences.SetString(KEY, string.Join(',', names.Select(name => name.Replace(COPY_SUFFIX, "")).Distinct()));
}
