using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>The testers' shortcuts: money, time away, and a new game.</summary>
public sealed class CheatService(
    AreaService areaService,
    ShopService shopService,
    UserData userData,
    SaveService saveService,
    ISceneLoader sceneLoader)
{
    private const double SEED_COINS = 10;

    /// <summary>Well short of infinity, which no save could hold.</summary>
    private const double MOST_COINS = 1e300;

    /// <summary>The planet of that id is to be shown again, so that its offline income is worked out.</summary>
    public event Action<int>? OnReopenArea;

    /// <summary>An empty wallet gets a few coins instead, as multiplying would leave it empty.</summary>
    public void MultiplyCoins(double factor) =>
        userData.Coins = userData.Coins <= 0
            ? userData.Coins + SEED_COINS
            : Math.Min(userData.Coins * factor, MOST_COINS);

    public void AddCoins(double amount) => userData.Coins += amount;

    public void AddGold(double amount) => userData.Gold += amount;

    public void MultiplyGold(double factor) => userData.Gold *= factor;

    /// <summary>Pretends that the open planet was left that many hours ago.</summary>
    public void GetOfflineIncomeOfHours(double hours)
    {
        if (areaService.CurrentArea is { } area)
        {
            area.ExitDate = Clock.UtcNow - TimeSpan.FromHours(hours);
            OnReopenArea?.Invoke(area.Id);
        }
    }

    /// <summary>
    /// Wipes the save and the preferences, and starts over as a new player whose game replaces the cloud's.
    /// </summary>
    public void ResetData()
    {
        OnReopenArea = null;
        areaService.ResetAllData();
        shopService.ResetAllData();
        userData.ResetAllData();
        saveService.DeleteAllLocalData();
        Log.Info("<Delete Prefs> Process Started");
        Preferences.DeleteAll();
        Log.Info("<Delete Prefs> Process Completed");
        Preferences.SetInt(UtilConstants.REST_GAME_KEY, 1);
        areaService.Init(new Dictionary<int, AreaSaveData>(), userRecord: null);
        sceneLoader.ReloadFirstScene();
    }

}
