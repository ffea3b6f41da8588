using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;

namespace Velmora.Game.Flow;

/// <summary>
/// Chooses between the local save and the cloud's copy, or merges them, using only what is sound. It is handed what
/// the start found, and touches no disk.
/// </summary>
public sealed class SaveChoice(LocalSave local)
{
    /// <summary>
    /// How much later than the local save the cloud may have been written and still hold no news: the local save lands
    /// every second, the cloud hears of each change at once, and a kill between the two leaves the cloud a moment ahead,
    /// often with a purchase's coins and without the record of what they bought, which has yet to follow them. The local
    /// save holds that moment whole, or the one before it; only a cloud that is further ahead, as after a run whose local
    /// files were refused or one on another device, is taken from. The user record is written with every save, so its
    /// date is when the wallet last landed. Where a local record is damaged, the later side wins for that record alone.
    /// </summary>
    public static readonly TimeSpan InFlight = TimeSpan.FromSeconds(5);

    private readonly RestoreList lost = new(local);

    /// <summary>The local save, when the cloud could not be asked: what was lost is remembered for a start that can.</summary>
    public StartingSave WithoutCloud() => StartingSave.Of(local) with { ToRestore = lost.Names };

    /// <param name="cloud">Null when the cloud has answered that it holds nothing.</param>
    /// <param name="cloudAreas">The cloud's planet records that are sound and fit this version, by id.</param>
    public StartingSave CheckGameMode(CloudData? cloud, IReadOnlyDictionary<int, AreaSaveData> cloudAreas)
    {
        if (cloud is null)
        {
            return StartingSave.Of(local);
        }

        if (lost.HasUser)
        {
            // With no wallet of its own left, the local save is no moment to go on from, and the cloud's wallet goes only
            // with the planets that it paid for. Where the local planets are as far as the cloud's, runs since the loss
            // that could not reach the cloud went on from a new player's record on those very planets, so what they
            // earned counts on top; otherwise the cloud's moment is taken whole.
            return isAsFarAs(cloudAreas)
                ? new StartingSave(mergeAreaData(cloudAreas), restoredUser(cloud, cloudAreas), IsCloudUsed: true)
                : new StartingSave(restoredAreas(cloudAreas), userOf(cloud, cloudAreas), IsCloudUsed: true);
        }

        if (local.User.Record is { } user)
        {
            var mustMerge = differs(cloud, user) || lost.Any || local.IsDamaged || local.AreaIdsIn(SaveState.Misfit).Any();
            return mustMerge ? merge(cloud, cloudAreas, user) : StartingSave.Of(local);
        }

        return showsProgress(cloud, cloudAreas)
            ? new StartingSave(new(cloudAreas), userOf(cloud, cloudAreas), IsCloudUsed: true) { NeedsConsent = true }
            : StartingSave.Of(local);
    }

    private static bool differs(CloudData cloud, UserSaveData local) =>
        (coinsOf(cloud) is not null && cloud.Coins != local.Coins) || AmountText.Format(cloud.Gold) != local.Gold;

    private static bool showsProgress(CloudData cloud, IReadOnlyDictionary<int, AreaSaveData> areas) =>
        areas.GetValueOrDefault(0)?.MinesData is [{ Level: >= 1 }, ..] && coinsOf(cloud) > 0;

    private static double? coinsOf(CloudData cloud) => AmountText.TryParse(cloud.Coins, out var coins) ? coins : null;

    /// <summary>The cloud's user record; without one, a player who owns the planets that have been dug.</summary>
    private static UserSaveData userOf(CloudData cloud, IReadOnlyDictionary<int, AreaSaveData> areas)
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

    /// <summary>Whether each local planet that the cloud holds has come exactly as far as the cloud's.</summary>
    private bool isAsFarAs(IReadOnlyDictionary<int, AreaSaveData> cloudAreas)
    {
        var areas = local.AreaRecords;
        return cloudAreas.All(cloudArea => !areas.TryGetValue(cloudArea.Key, out var found)
            || progressOf(found) == progressOf(cloudArea.Value));
    }

    /// <summary>
    /// The later user record, with the wallet of the side that wrote it last, each by more than <see cref="InFlight"/>.
    /// The cloud's coins and gold are written on every change, each on its own and without a record, so the cloud's
    /// wallet is only as new as the older of the amounts in which it differs from the local one: a purchase may have
    /// reached one amount and not yet the other. An amount that agrees with the local one holds the cloud's wallet back
    /// in nothing, and one that the cloud never wrote is no news.
    /// </summary>
    private (UserSaveData User, bool IsCloudUsed) mergeUserData(CloudData cloud, UserSaveData localUser)
    {
        var state = local.User.State;
        var isCloudLater = cloud.InventoryData is { } record && isNews(record.JsonCreationDate, localUser.JsonCreationDate, state);
        var cloudGold = AmountText.Format(Math.Max(0, cloud.Gold));
        List<DateTime?> differing = [];
        if (coinsOf(cloud) is not null && cloud.Coins != localUser.Coins)
        {
            differing.Add(cloud.CoinsDate);
        }

        if (cloudGold != localUser.Gold)
        {
            differing.Add(cloud.GoldDate);
        }

        var isCloudWalletLater = differing.Count > 0 && differing.TrueForAll(date => isNews(date, localUser.JsonCreationDate, state));
        var merged = (isCloudLater ? cloud.InventoryData! : localUser) with
        {
            Coins = isCloudWalletLater && coinsOf(cloud) is not null ? cloud.Coins! : localUser.Coins,
            Gold = isCloudWalletLater ? cloudGold : localUser.Gold,
        };
        return (merged, isCloudLater);
    }

    /// <summary>
    /// The cloud's user record for a local one that was lost. Runs that could not reach the cloud went on from a new
    /// player's record, so what they earned, spent and bought counts on top of the cloud's, and their starting wallet
    /// not at all.
    /// </summary>
    private UserSaveData restoredUser(CloudData cloud, IReadOnlyDictionary<int, AreaSaveData> cloudAreas)
    {
        var restored = userOf(cloud, cloudAreas);
        if (local.User.Record is not { } offline)
        {
            return restored;
        }

        var start = SaveService.NewPlayer;
        var inventory = new Inventory { Boosts = new(restored.Inventory?.Boosts ?? []) };
        foreach (var (id, count) in offline.Inventory?.Boosts ?? [])
        {
            inventory.Add(id, count);
        }

        // Coins the cloud never heard of are the offline runs' alone.
        var hasCloudCoins = coinsOf(cloud) is not null || cloud.InventoryData is not null;
        return (cloud.InventoryData is null ? offline : restored) with
        {
            Coins = hasCloudCoins ? onTop(restored.Coins, offline.Coins, start.Coins) : offline.Coins,
            Gold = onTop(restored.Gold, offline.Gold, start.Gold),
            Inventory = inventory,
            UnlockedAreas = [.. (restored.UnlockedAreas ?? []).Union(offline.UnlockedAreas ?? [])],
            SharedActiveBoosts = [.. restored.SharedActiveBoosts ?? [], .. offline.SharedActiveBoosts ?? []],
        };
    }

    /// <summary>
    /// Whether the cloud wrote that after the local record, by more than what a kill takes in flight where the local
    /// record is whole. A damaged neighbour tells nothing of how old this record is.
    /// </summary>
    private static bool isNews(DateTime? cloudDate, DateTime localDate, SaveState localState) =>
        cloudDate - localDate > (localState is SaveState.Lost or SaveState.StandingIn ? TimeSpan.Zero : InFlight);

    private static string onTop(string cloud, string offline, string start) => AmountText.Format(
        Math.Max(0, AmountText.Parse(cloud) + (AmountText.Parse(offline) - AmountText.Parse(start))));

    private StartingSave merge(CloudData cloud, IReadOnlyDictionary<int, AreaSaveData> cloudAreas, UserSaveData local)
    {
        var (user, isCloudUsed) = mergeUserData(cloud, local);
        return new StartingSave(mergeAreaData(cloudAreas), user, isCloudUsed);
    }

    /// <summary>The local planets, each in the cloud's record where it holds one.</summary>
    private Dictionary<int, AreaSaveData> restoredAreas(IReadOnlyDictionary<int, AreaSaveData> cloudAreas)
    {
        var areas = local.AreaRecords;
        foreach (var (id, record) in cloudAreas)
        {
            areas[id] = record;
        }

        return areas;
    }

    /// <summary>Each planet's later record, by more than <see cref="InFlight"/>; the local one otherwise.</summary>
    private Dictionary<int, AreaSaveData> mergeAreaData(IReadOnlyDictionary<int, AreaSaveData> cloudAreas)
    {
        var areas = local.AreaRecords;
        var misfits = local.AreaIdsIn(SaveState.Misfit).ToHashSet();
        foreach (var (id, record) in cloudAreas)
        {
            // A lost record's fresh stand-in is dated later than anything the cloud holds, so there the further one is
            // taken. A record that doesn't fit this version gives way to any that does.
            if (!areas.TryGetValue(id, out var found)
                || isNews(record.JsonCreationDate, found.JsonCreationDate, local.Areas[id].State)
                || (lost.HasArea(id) && progressOf(record).CompareTo(progressOf(found)) > 0)
                || misfits.Contains(id))
            {
                areas[id] = record;
            }
        }

        return areas;
    }
}
