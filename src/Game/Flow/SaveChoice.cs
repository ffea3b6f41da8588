using Velmora.Economy.Ports;
using Velmora.Economy.Save;

namespace Velmora.Game.Flow;

/// <summary>Chooses between the local save and the cloud's copy, or merges them, using only what is sound.</summary>
public sealed class SaveChoice(SaveService saveService, LostSaves found)
{
    private readonly RestoreList lost = new(found);

    public SaveChoice(SaveService saveService)
        : this(saveService, saveService.FindLostSaves())
    {
    }

    public StartingSave WithoutCloud()
    {
        if (lost.Any)
        {
            lost.Remember();
        }

        return StartingSave.Local with { SparesCloud = lost.Any };
    }

    /// <param name="cloud">Null when the cloud has answered that it holds nothing.</param>
    public StartingSave CheckGameMode(CloudData? cloud)
    {
        if (cloud is null)
        {
            return StartingSave.Local;
        }

        var cloudAreas = saveService.ConvertCloudData(cloud.AreaData);
        if (saveService.GetUserSaveData() is { } local)
        {
            var mustMerge = differs(cloud, local) || lost.Any || found.MisfitAreaIds.Count > 0;
            return mustMerge ? merge(cloud, cloudAreas, local) : StartingSave.Local;
        }

        if (lost.Any)
        {
            var areas = mergeAreaData(cloudAreas);
            return new StartingSave(areas, userOf(cloud, areas), IsCloudUsed: true);
        }

        return showsProgress(cloud, cloudAreas)
            ? new StartingSave(cloudAreas, userOf(cloud, cloudAreas), IsCloudUsed: true) { NeedsConsent = true }
            : StartingSave.Local;
    }

    private static bool differs(CloudData cloud, UserSaveData local) =>
        (coinsOf(cloud) is not null && cloud.Coins != local.Coins) || AmountText.Format(cloud.Gold) != local.Gold;

    private static bool showsProgress(CloudData cloud, Dictionary<int, AreaSaveData> areas) =>
        areas.GetValueOrDefault(0)?.MinesData is [{ Level: >= 1 }, ..] && coinsOf(cloud) > 0;

    private static double? coinsOf(CloudData cloud) => AmountText.TryParse(cloud.Coins, out var coins) ? coins : null;

    /// <summary>The cloud's user record; without one, a player who owns the planets that have been dug.</summary>
    private static UserSaveData userOf(CloudData cloud, Dictionary<int, AreaSaveData> areas)
    {
        var user = cloud.InventoryData ?? new UserSaveData
        {
            UnlockedAreas = [.. areas.Values.Where(area => area.MinesData?.Count > 0).Select(area => area.Id)],
        };
        var coins = coinsOf(cloud) ?? (AmountText.TryParse(user.Coins, out var recorded) ? recorded : 0);
        return user with { Coins = AmountText.Format(coins), Gold = AmountText.Format(Math.Max(0, cloud.Gold)) };
    }

    private static (int Prestige, int Shafts, int Levels) progressOf(AreaSaveData area) =>
        (area.PrestigeLevel, area.MinesData?.Count ?? 0, area.MinesData?.Sum(mine => mine.Level) ?? 0);

    /// <summary>
    /// The later user record, with the wallet of the side that was written last. The cloud's coins and gold go out
    /// before each of its records, so they are at least as new as the newest of them; the larger wallet of the two
    /// would give back what was spent since the older one was written. Only after the local record was lost, when the
    /// two have gone separate ways, does the larger of each amount win.
    /// </summary>
    private (UserSaveData User, bool IsCloudUsed) mergeUserData(
        CloudData cloud, Dictionary<int, AreaSaveData> cloudAreas, UserSaveData local)
    {
        var isCloudLater = cloud.InventoryData is { } record
            && (lost.HasUser || record.JsonCreationDate > local.JsonCreationDate);
        var cloudWallet = userOf(cloud, cloudAreas);
        var wallet = lost.HasUser ? larger(local, cloudWallet)
            : newestDateOf(cloud, cloudAreas) > local.JsonCreationDate ? cloudWallet
            : local;
        var merged = (isCloudLater ? cloud.InventoryData! : local) with { Coins = wallet.Coins, Gold = wallet.Gold };
        return (merged, isCloudLater);
    }

    private static UserSaveData larger(UserSaveData one, UserSaveData other) => one with
    {
        Coins = AmountText.Format(Math.Max(AmountText.Parse(one.Coins), AmountText.Parse(other.Coins))),
        Gold = AmountText.Format(Math.Max(AmountText.Parse(one.Gold), AmountText.Parse(other.Gold))),
    };

    private static DateTime newestDateOf(CloudData cloud, Dictionary<int, AreaSaveData> cloudAreas) =>
        cloudAreas.Values.Select(area => area.JsonCreationDate)
            .Append(cloud.InventoryData?.JsonCreationDate ?? DateTime.MinValue)
            .Max();

    private StartingSave merge(CloudData cloud, Dictionary<int, AreaSaveData> cloudAreas, UserSaveData local)
    {
        var (user, isCloudUsed) = mergeUserData(cloud, cloudAreas, local);
        return new StartingSave(mergeAreaData(cloudAreas), user, isCloudUsed);
    }

    /// <summary>Each planet's later record; the local one on a tie.</summary>
    private Dictionary<int, AreaSaveData> mergeAreaData(Dictionary<int, AreaSaveData> cloudAreas)
    {
        var areas = saveService.GetLocalAreasSaveData();
        foreach (var (id, record) in cloudAreas)
        {
            // What stands in for a lost record is always the later one, so there the further one is taken; a last good
            // copy keeps its date, and the later copy wins. A record that doesn't fit this version gives way to any
            // that does.
            if (!areas.TryGetValue(id, out var local)
                || record.JsonCreationDate > local.JsonCreationDate
                || (lost.HasArea(id) && progressOf(record).CompareTo(progressOf(local)) > 0)
                || found.MisfitAreaIds.Contains(id))
            {
                areas[id] = record;
            }
        }

        return areas;
    }
}
