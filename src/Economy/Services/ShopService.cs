using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Services;

/// <summary>
/// The shop's rules: boosts and instant coins for gold, the grants of the store's packs, and the welcome offer. A grant
/// trusts its caller that the store has been paid.
/// </summary>
public sealed class ShopService(
    AreaService areaService,
    GameConfig gameConfig,
    UserData userData,
    ResourceService resourceService,
    IPushNotificationService notifications,
    ICloudService cloud,
    ISounds sounds,
    IWords words,
    IAnalytics analytics)
{
    public const string SHOP_SAVE_FILE_PATH = OwnFiles.SHOP;
    public const string WELCOME_PACK_NOTIFICATION_KEY = "welcome_pack_notification_id";

    private const string BOUGHT_BOOST_KEY = "BoostKey";

    private static readonly TimeSpan lastChanceBefore = TimeSpan.FromHours(12);

    private readonly SaveFile<ShopSaveData> shopFile = new(resourceService, SHOP_SAVE_FILE_PATH);
    private bool isWelcomePackBought;

    /// <summary>The store's gold packs; empty until its catalogue has arrived.</summary>
    public IReadOnlyList<IAPConfig> IAPGoldConfigs { get; private set; } = [];

    public IAPConfig? WelcomePackConfig { get; private set; }

    public IAPConfig? DoubleCashPackConfig { get; private set; }

    /// <summary>What the welcome pack grants.</summary>
    public SpecialBoostConfig SpecialBoost => gameConfig.WelcomePackConfig;

    /// <summary>When the welcome offer began.</summary>
    public DateTime AppLaunchDate { get; private set; } = Clock.UtcNow;

    public bool IsWelcomePackAvailable => !isWelcomePackBought && TimeSinceLaunch.TotalSeconds < SpecialBoost.Duration;

    /// <summary>Whether the player has ever bought a boost with gold.</summary>
    public bool IsUserBoughtBoost => Preferences.HasKey(BOUGHT_BOOST_KEY);

    private TimeSpan TimeSinceLaunch => Clock.UtcNow - AppLaunchDate;

    public void SetIAPConfigs(IReadOnlyList<IAPConfig> goldPacks, IAPConfig? welcomePack, IAPConfig? doubleCashPack)
    {
        IAPGoldConfigs = goldPacks;
        WelcomePackConfig = welcomePack;
        DoubleCashPackConfig = doubleCashPack;
    }

    public void SetAppLaunchDate(DateTime date) => AppLaunchDate = date;

    /// <summary>Buys one boost into the inventory.</summary>
    public bool BuyBoost(int configId)
    {
        if (!payGold(gameConfig.BoostConfigs.Require(configId).Price))
        {
            return false;
        }

        userData.Inventory.Add(configId);
        analytics.SendEvent("buy_booster", "boost_id", $"{configId}");
        areaService.UploadCurrentArea();
        if (!IsUserBoughtBoost)
        {
            Preferences.SetInt(BOUGHT_BOOST_KEY, 0);
        }

        return true;
    }

    /// <summary>
    /// Moves up to <paramref name="count"/> boosts from the inventory to the open planet, as one boost that lasts as
    /// long as all of them. With no planet open they stay where they are.
    /// </summary>
    public void ActivateBoost(int configId, int count)
    {
        var taken = Math.Min(count, userData.Inventory.CountOf(configId));
        if (taken < 1 || areaService.CurrentArea is not { } area)
        {
            return;
        }

        var boost = Boost.Of(gameConfig.BoostConfigs.Require(configId));
        for (var i = 0; i < taken; i++)
        {
            area.AddBoost(boost);
        }

        userData.Inventory.Add(configId, -taken);
        analytics.SendEvent("activate_boost", "boost_id", $"{configId}");
        areaService.UploadCurrentArea();
    }

    public bool BuyIdleCashBoost(int configId, out double addedCoins)
    {
        addedCoins = 0;
        var config = gameConfig.IdleBoostConfigs.Require(configId);
        if (!payGold(config.Price))
        {
            return false;
        }

        addedCoins = CalculateBoostIdleCash(config);
        userData.Coins += addedCoins;
        analytics.SendEvent("buy_time_travel", "boost_id", $"{configId}");
        return true;
    }

    /// <summary>The boosted income of all planets over the offer's duration, and at least its minimum.</summary>
    public double CalculateBoostIdleCash(IdleBoostConfig config) =>
        Math.Max(
            areaService.Areas.Sum(TotalExtractionService.CalculateAreaTotalExtractionBoosted) * config.Duration,
            config.MinIdleCash);

    /// <summary>The unboosted income of all planets over the pack's seconds, and at least its minimum.</summary>
    public double CalculateCashOfWelcomePack() =>
        Math.Max(
            areaService.Areas.Sum(TotalExtractionService.CalculateAreaTotalExtraction)
                * SpecialBoost.SecondsMultiplierForCash,
            SpecialBoost.MinCash);

    public void BuyGold(IAPConfig product)
    {
        sounds.Play(SoundsType.UiGoldPurchase);
        userData.Gold += product.Gold;
    }

    public void BuyWelcomePack()
    {
        grantPack(SpecialBoost, WelcomePackConfig);
        userData.Coins += CalculateCashOfWelcomePack();
        isWelcomePackBought = true;
        analytics.SendEvent("buy_welcome_deal");
        notifications.ClearNotificationWithId(Preferences.GetString(WELCOME_PACK_NOTIFICATION_KEY));
        cloud.UploadInventory();
    }

    public void BuyDoubleCashPack()
    {
        grantPack(gameConfig.DoubleCashPackConfig, DoubleCashPackConfig);
        cloud.UploadInventory();
    }

    /// <summary>Schedules the last-chance reminder for twelve hours before the offer ends, if that is ahead.</summary>
    public void SendWelcomePackNotification()
    {
        var delay = TimeSpan.FromSeconds(SpecialBoost.Duration) - lastChanceBefore - TimeSinceLaunch;
        if (IsWelcomePackAvailable && delay > TimeSpan.Zero)
        {
            var id = notifications.SendNotification(
                words.GetWord("last-chance", "LAST CHANCE"),
                words.GetWord("last-chance-deal-notification", "Only a few more hours left to buy the starter pack!!"),
                delay);
            Preferences.SetString(WELCOME_PACK_NOTIFICATION_KEY, id);
        }
    }

    /// <summary>An offer that has run out is stored as bought, so that no change of the clock brings it back.</summary>
    public void SaveShopData() => shopFile.Write(shopRecord());

    /// <inheritdoc cref="SaveFile{T}.WriteSoon"/>
    public void SaveShopDataSoon() => shopFile.WriteSoon(shopRecord());

    public void LoadShopData()
    {
        var record = shopFile.Examine().Record;
        AppLaunchDate = record?.AppLaunchDate ?? Clock.UtcNow;
        isWelcomePackBought = record?.IsWelcomePackBought ?? false;
    }

    /// <summary>Opens the welcome offer anew.</summary>
    public void ResetAllData()
    {
        AppLaunchDate = Clock.UtcNow;
        isWelcomePackBought = false;
    }

    /// <summary>
    /// The cloud keeps no shop record, so a player who comes from it with a pack is not welcomed again.
    /// </summary>
    public void SetConfigsForRemoteData() => isWelcomePackBought |= userData.SharedActiveBoosts.Count > 0;

    private ShopSaveData shopRecord() =>
        new() { AppLaunchDate = AppLaunchDate, IsWelcomePackBought = !IsWelcomePackAvailable };

    private bool payGold(double price)
    {
        if (userData.Gold < price)
        {
            return false;
        }

        sounds.Play(SoundsType.UiShopPurchase);
        userData.Gold -= price;
        return true;
    }

    private void grantPack(SpecialBoostConfig pack, IAPConfig? product)
    {
        sounds.Play(SoundsType.UiSpecialOffer);
        var boost = Boost.Of(pack.Config);
        boost.Activate();
        userData.AddBoost(boost);
        userData.Gold += product?.Gold ?? 0;
    }
}
