/*
 * Turns planet records into live areas. Both Create overloads go through build, which first asks
 * Misfit whether the configuration has a row for each stored level, then rebuilds the bosses, then
 * the mines, warehouse and lift, linking each to its boss. The save code also asks Misfit
 * beforehand, to choose between copies of a record. The player's data must be loaded first, as
 * each area is handed the shared boost list.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Services;

/// <summary>Builds planets, fresh or from their records, reading their tables on the way.</summary>
public sealed class AreaFactory(
    GameConfig gameConfig,
    ManagerFactory managerFactory,
    UserData userData,
    IPushNotificationService notifications,
    IWords words,
    IAnalytics analytics)
{
    /// <summary>
    /// A planet with a level-0 elevator and launch pad, and nothing else but the given boosts of its own.
    /// </summary>
    public Area Create(int areaId, int prestigeLevel, List<Boost>? boosts)
    {
        // A record with nothing but a prestige level has no mines or bosses, and its missing
        // warehouse and lift count as level 0.
        var area = build(new AreaSaveData { PrestigeLevel = prestigeLevel }, areaId, boosts);
        area.IsFirstOpen = true;
        return area;
    }

    /// <summary>The planet as it was saved, its bosses back at work and its running timers announced again.</summary>
    /// <exception cref="MissingConfigException">The record does not fit the configuration.</exception>
    public Area Create(AreaSaveData record, int areaId)
    {
        var area = build(record, areaId, StoredBoosts.Link(record.ActiveBoosts, gameConfig));
        area.ExitDate = record.ExitDate;
        if (record.NextMineUnlockingTimer is { } mineTimer)
        {
            area.SetUnlockingMineTimer(mineTimer);
            renewNotification(mineTimer, notifications.SendMineReadyNotification);
        }

        area.UnlockingTimer = record.UnlockingTimer;
        // A planet without this timer passes null, which renews nothing.
        renewNotification(
            record.UnlockingTimer,
            timer => notifications.SendPlanetUnlockedNotification(timer, area.Config.Name));
        return area;
    }

    /// <summary>
    /// Why the record can't be built with this configuration, which is what <see cref="Create(AreaSaveData, int)"/>
    /// would throw; null when it can.
    /// </summary>
    public MissingConfigException? Misfit(AreaSaveData record, int areaId)
    {
        if (gameConfig.Areas.WithId(areaId) is not { } config)
        {
            return new MissingConfigException($"No Area Config with id {areaId}");
        }

        config.LoadAll();
        if (config.GetAreaPrestigeConfig(record.PrestigeLevel) is null)
        {
            return MissingConfigException.Prestige(areaId, record.PrestigeLevel);
        }

        // A mine has no stored id; its place in the list is its id. Levels 5, 0 and 2 therefore
        // need rows for mine 0 at level 5, mine 1 at level 0 and mine 2 at level 2.
        var mines = record.MinesData ?? [];
        for (var mineId = 0; mineId < mines.Count; mineId++)
        {
            if (config.GetMineUpgradeConfig(mineId, mines[mineId].Level) is null)
            {
                return MissingConfigException.MineRow(areaId, mineId, mines[mineId].Level);
            }
        }

        // These defaults must match those in build, or a level could be built that was not checked
        // here.
        var (warehouse, lift) = (record.WarehouseData?.Level ?? 0, record.LiftData?.Level ?? 0);
        return config.GetWarehouseUpgradeConfig(warehouse) is null ? MissingConfigException.WarehouseRow(areaId, warehouse)
            : config.GetLiftUpgradeConfig(lift) is null ? MissingConfigException.LiftRow(areaId, lift)
            : null;
    }

    private Area build(AreaSaveData record, int areaId, List<Boost>? boosts)
    {
        // Checked before anything else, so that a record that can't be built renews no boss
        // notification.
        if (Misfit(record, areaId) is { } misfit)
        {
            throw misfit;
        }

        var config = gameConfig.Areas.Require(areaId);
        // Can't be null here, since Misfit has already looked up the same prestige level.
        var prestige = config.GetAreaPrestigeConfig(record.PrestigeLevel)!;
        var departments = new DepartmentBuilder(config, prestige);
        // Comes before the departments, because linkManager searches this list.
        var managers = rebuildManagers(record.Managers ?? [], areaId);

        List<Mine> mines = [];
        foreach (var mineRecord in record.MinesData ?? [])
        {
            // The count before the mine is added is its id: 0 for the first, 1 for the second.
            var mine = departments.BuildMine(mines.Count, mineRecord.Level);
            mine.Coins = mineRecord.ReadCoins();
            linkManager(mine, mineRecord, managers, areaId);
            mines.Add(mine);
        }

        var warehouse = departments.BuildWarehouse(record.WarehouseData?.Level ?? 0);
        linkManager(warehouse, record.WarehouseData, managers, areaId);

        // Built after the loop, as it needs the final number of mines.
        var lift = departments.BuildLift(record.LiftData?.Level ?? 0, mines.Count);
        lift.Coins = record.LiftData?.ReadCoins() ?? 0;
        linkManager(lift, record.LiftData, managers, areaId);

        // Waits until the mines, warehouse and lift have all been linked.
        managers.ForEach(manager => manager.RestoreState());
        // Loading the player replaces the shared list, so an area built before that would be
        // handed the old one.
        return new Area(config, warehouse, lift, mines, managers, boosts, userData.SharedActiveBoosts, analytics);
    }

    private List<Manager> rebuildManagers(List<ManagerSaveData> records, int areaId)
    {
        List<Manager> managers = [];
        foreach (var record in records)
        {
            if (gameConfig.Managers.WithId(record.ConfigId) is not { } config)
            {
                // A boss without a config is left out, and the planet still loads. A department
                // that names this boss then logs an error in linkManager and stays without one.
                Log.Error($"No manager config found in area '{areaId}', w/ id '{record.ConfigId}'!");
                continue;
            }

            renewNotification(
                record.UpgradeTimer,
                timer => notifications.SendBossUpgradeNotification(
                    timer,
                    words.GetWord(config.Description, config.Description)));
            managers.Add(managerFactory.Create(record, config));
        }

        return managers;
    }

    /// <summary>
    /// An expired timer has its notification cleared, a running one is sent again, and null does
    /// nothing.
    /// </summary>
    private void renewNotification(Timer? timer, Action<Timer> send)
    {
        if (timer is { Expired: true })
        {
            notifications.ClearNotificationWithId(timer.GetNotificationId());
        }
        else if (timer is not null)
        {
            send(timer);
        }
    }

    private static void linkManager(
        Department department,
        DepartmentSaveData? record,
        List<Manager> managers,
        int areaId)
    {
        // No record, or one without a boss id, is a normal case and is not logged.
        if (string.IsNullOrEmpty(record?.ManagerID))
        {
            return;
        }

        // Should two bosses share an id, the first in the list is taken.
        if (managers.Find(manager => manager.Id == record.ManagerID) is { } assigned)
        {
            department.SetManager(assigned);
        }
        else
        {
            Log.Error($"No manager found in area '{areaId}' managers, w/ id '{record.ManagerID}'!");
        }
    }
}
