using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Services;

/// <summary>
/// Owns the planets: loads, opens, sells and blows them up, and ticks and pays for the one that is open.
/// </summary>
public sealed class AreaService(
    UserData userData,
    GameConfig gameConfig,
    AreaFactory areaFactory,
    SaveService saveService,
    IPushNotificationService notifications,
    ICloudService cloud,
    IAnalytics analytics)
{
    /// <summary>The id that stands for no planet, as while the galaxy map is shown.</summary>
    public const int NO_AREA = -1;

    private readonly List<Area> areas = [];

    /// <summary>The player has asked to blow up the planet of that id.</summary>
    public event Action<int>? OnBlowUp;

    /// <summary>Every configured planet, owned or not; empty until <see cref="Init"/> has succeeded.</summary>
    public IReadOnlyList<Area> Areas => areas;

    /// <summary>Until this is true there is nothing to save or upload.</summary>
    public bool IsLoaded => areas.Count > 0;

    public Area? CurrentArea { get; private set; }

    /// <inheritdoc cref="Area.RunningTimers"/>
    public IEnumerable<UnlockingTimer> RunningTimers => areas.SelectMany(static area => area.RunningTimers);

    public int CurrentAreaId => CurrentArea?.Id ?? NO_AREA;

    /// <summary>The open planet, for operations that make no sense without one.</summary>
    public Area RequireCurrentArea() => CurrentArea ?? throw new InvalidOperationException("No planet is open.");

    /// <summary>
    /// Loads the player and the planets from the given records, a new player's where no user record is given, and
    /// fresh planets where none is. Nothing is read from the disk: the start has read the save once already.
    /// </summary>
    /// <exception cref="MissingConfigException">
    /// The save does not fit the configuration; no planet is loaded.
    /// </exception>
    public void Init(IReadOnlyDictionary<int, AreaSaveData> areaRecords, UserSaveData? userRecord)
    {
        CurrentArea = null;
        areas.Clear();
        saveService.LoadUserData(userRecord ?? SaveService.NewPlayer);
        areas.AddRange(saveService.LoadAreas(areaRecords));
        updateAreas();
        gameConfig.LoadAll();
    }

    public Area? GetArea(int areaId) => areas.Find(area => area.Id == areaId);

    /// <summary>
    /// Closes and saves the open planet, then opens the given one if it is owned or free. For a planet that is neither,
    /// the timed purchase starts when the player has more coins than it costs.
    /// </summary>
    /// <returns>Whether the planet is now open.</returns>
    public bool OpenArea(int areaId)
    {
        closeCurrentArea();
        if (GetArea(areaId) is not { } area)
        {
            CurrentArea = null;
            return false;
        }

        var isOwned = userData.UnlockedAreaIds.Contains(areaId) || area.UnlockingTimer is { Expired: true };
        if (isOwned || area.Config.IsFree)
        {
            open(area, isOwned);
            return true;
        }

        if (area.UnlockingTimer is null && userData.Coins > area.Config.UnlockPrice)
        {
            startPurchase(area);
        }

        return false;
    }

    /// <summary>Uploads the open planet's record, if a planet is open.</summary>
    public void UploadCurrentArea()
    {
        if (CurrentArea is not null)
        {
            cloud.UploadAreaData(CurrentArea);
        }
    }

    /// <inheritdoc cref="Area.RawTotalExtraction"/>
    public double GetRawTotalExtraction(int areaId) => requireArea(areaId).RawTotalExtraction;

    /// <summary>
    /// The price of the open planet's next shaft; <see cref="GameConfig.NO_PRICE"/> when none is left.
    /// </summary>
    public double GetCurrentAreaNextMinePrice() =>
        gameConfig.GetAreaMinePrice(CurrentAreaId, CurrentArea?.Mines.Count ?? 0);

    /// <summary>Appends a level-0 shaft to the planet, or logs that its configuration has none left.</summary>
    public void AddNewMineToArea(int areaId)
    {
        var area = requireArea(areaId);
        if (area.Config.GetMineUpgradeConfig(area.Mines.Count, level: 0) is null)
        {
            Log.Error(MissingConfigException.MineRow(areaId, area.Mines.Count, level: 0).Message);
            return;
        }

        area.AddMine(new DepartmentBuilder(area.Config, area.PrestigeConfig).BuildMine(area.Mines.Count, level: 0));
    }

    /// <summary>The prestige level above the planet's, or null at the top.</summary>
    public PrestigeConfig? NextPrestigeConfig(Area area) =>
        (gameConfig.Areas.WithId(area.Id) ?? throw noAreaConfig(area.Id))
        .GetAreaPrestigeConfig(area.CurrentPrestigeLevel + 1);

    /// <summary>
    /// Asks the game flow to blow the planet up, which it does through <see cref="UpgradeAreaPrestigeLevel"/>.
    /// </summary>
    public void BlowUp(int areaId, int prestigeLevel)
    {
        analytics.SendEvent("blowup", "planet", $"{areaId}", "level", $"{prestigeLevel}");
        OnBlowUp?.Invoke(areaId);
    }

    /// <summary>
    /// With more coins than the next prestige level costs, buys it and replaces the planet by a fresh one that keeps
    /// only its own boosts. If it was open it must be opened again.
    /// </summary>
    public bool UpgradeAreaPrestigeLevel(int areaId)
    {
        var area = requireArea(areaId);
        var next = NextPrestigeConfig(area)
            ?? throw MissingConfigException.Prestige(areaId, area.CurrentPrestigeLevel + 1);
        if (userData.Coins <= next.Price)
        {
            return false;
        }

        userData.Coins -= next.Price;
        userData.Gold += next.Golds;
        area.SetPrestigeConfig(next);
        var rebuilt = resetArea(area);
        if (CurrentArea == area)
        {
            CurrentArea = rebuilt;
        }

        return true;
    }

    /// <summary>Pays the offline income of every planet, up to now.</summary>
    public void CollectAllIncome()
    {
        var income = 0.0;
        foreach (var area in areas)
        {
            income += TotalExtractionService.CalculateAreaOfflineIncome(area);
            area.PayUpToNow();
        }

        Log.Info("CollectAllIncome");
        userData.Coins += income;

        // Paid up to now, each record goes with the coins: a copy without them would pay the same time again.
        saveService.Save(areas);
        foreach (var area in areas)
        {
            cloud.UploadAreaData(area);
        }
    }

    /// <summary>Advances the open planet, then the purchase timers of all.</summary>
    public void Tick(TimeSpan delta)
    {
        CurrentArea?.Tick(delta);
        for (var i = 0; i < areas.Count; i++)
        {
            areas[i].UnlockingTimer?.Tick(delta);
        }
    }

    public void ResetAllData()
    {
        areas.ForEach(area => area.ResetAllData());
        areas.Clear();
        OnBlowUp = null;
        CurrentArea = null;
    }

    private void updateAreas()
    {
        foreach (var area in areas)
        {
            if (area.UnlockingTimer is { Expired: true })
            {
                completePurchase(area);
                area.UnlockingTimer = null;
            }
            else
            {
                area.UnlockingTimer?.OnExpire += () =>
                {
                    completePurchase(area);
                    cloud.UploadInventory();
                };
            }
        }
    }

    private void closeCurrentArea()
    {
        if (CurrentArea is { } area)
        {
            // The view that would have added a paid shaft is gone, and must not hear of it.
            area.Close();
            area.DeliverPaidMine?.Invoke();
            saveService.SaveAreaData(area);
            cloud.UploadAreaData(area);
        }
    }

    private void open(Area area, bool isOwned)
    {
        clearPurchaseNotification(area);
        CurrentArea = area;
        if (isOwned)
        {
            area.Resume();
        }

        userData.CurrentAreaId = area.Id;
        area.OnWarehouseCoinCollected += onWarehouseCoinCollected;
        cloud.UploadAreaData(area);
        userData.AddNewArea(area.Id);
        cloud.UploadInventory();
    }

    private void startPurchase(Area area)
    {
        var config = area.Config;
        userData.Coins -= config.UnlockPrice;
        analytics.SendEvent("unlock_planet", "planet", $"{config.Id}");
        var duration = TimeSpan.FromHours(config.UnlockDuration);
        var timer = area.UnlockingTimer = new UnlockingTimer(Clock.UtcNow, duration, config.SpeedUpCost, minCost: 0);
        notifications.SendPlanetUnlockedNotification(timer, config.Name);
        timer.OnExpire += () =>
        {
            completePurchase(area);
            cloud.UploadAreaData(area);
            cloud.UploadInventory();
        };
        cloud.UploadAreaData(area);
    }

    private void completePurchase(Area area)
    {
        clearPurchaseNotification(area);
        userData.AddNewArea(area.Id);
    }

    private void clearPurchaseNotification(Area area)
    {
        if (area.UnlockingTimer is { } timer)
        {
            notifications.ClearNotificationWithId(timer.GetNotificationId());
        }
    }

    private Area resetArea(Area area)
    {
        // A shaft still owed goes up with the rest, rather than appearing on the new planet.
        area.DeliverPaidMine = null;
        var rebuilt = areaFactory.Create(area.Id, area.CurrentPrestigeLevel, [.. area.AreaSpecificBoosts]);
        saveService.SaveAreaData(rebuilt);
        areas[areas.IndexOf(area)] = rebuilt;
        return rebuilt;
    }

    private void onWarehouseCoinCollected(double coins) => userData.Coins += coins;

    private Area requireArea(int areaId) => GetArea(areaId) ?? throw noAreaConfig(areaId);

    private static MissingConfigException noAreaConfig(int areaId) => new($"No area config with id : {areaId}");
}
