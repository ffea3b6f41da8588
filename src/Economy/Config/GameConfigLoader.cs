using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Config;

/// <summary>
/// Builds the <see cref="GameConfig"/> from the JSON under <c>Data/Config</c>, whose files are the private records
/// below in camel case. Comments are allowed; an unknown or a missing key is an error. The tables under
/// <c>Data/Tables</c> are only pointed at here, and read when they are first needed.
/// </summary>
public static class GameConfigLoader
{
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <exception cref="InvalidDataException">A file is missing or malformed; the message names it.</exception>
    public static GameConfig Load()
    {
        var game = read<GameFile>("Game");
        var shop = read<BoostsFile>("Boosts");
        return new GameConfig
        {
            Areas = [.. game.Areas.Select(loadArea)],
            BoostConfigs = shop.Boosts,
            IdleBoostConfigs = shop.IdleBoosts,
            WelcomePackConfig = link(shop.WelcomePack, shop.Boosts),
            DoubleCashPackConfig = link(shop.DoubleCashPack, shop.Boosts),
            Managers = read<ManagerConfig[]>("Bosses"),
            ManagerRushConfig = new ManagerRushConfig("Data/Tables/BossRush"),
            AdReduceTime = game.AdReduceTime,
        };
    }

    private static AreaConfig loadArea(int id)
    {
        var area = read<AreaFile>($"Areas/Area_{id}");
        var tables = $"Data/Tables/Area_{id}";
        return new AreaConfig
        {
            Id = id,
            Name = area.Name,
            UnlockPrice = area.UnlockPrice,
            UnlockDuration = area.UnlockDuration,
            SpeedUpCost = area.SpeedUpCost,
            PrestigeConfigs = area.Prestige,
            WarehouseConfig = new($"{tables}/Warehouse") { Label = area.Warehouse.Label, Leaps = area.Warehouse.Leaps },
            LiftConfig = new($"{tables}/Lift") { Label = area.Lift.Label, Leaps = area.Lift.Leaps },
            MineConfigs = [.. Enumerable.Range(1, area.MineCount).Select(mineConfig)],
            SpecialMineConfig = new($"{tables}/SpecialMines"),
        };

        MineConfig mineConfig(int number) =>
            new($"{tables}/Mines/Mine{number}") { Label = area.Mines.Label, Leaps = area.Mines.Leaps };
    }

    // A pack's boost is saved by id, so it has to be one of the listed boosts to survive a restart.
    private static SpecialBoostConfig link(Pack pack, BoostConfig[] boosts) =>
        new(pack.Id, boosts.Require(pack.BoostId), pack.MinCash, pack.SecondsMultiplierForCash, pack.Duration);

    private static T read<T>(string name)
    {
        var path = $"Data/Config/{name}";
        var text = Resources.LoadText(path) ?? throw new InvalidDataException($"{path}.json is missing.");
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path}.json is malformed: {exception.Message}", exception);
        }
    }

    private sealed record GameFile(int[] Areas, double AdReduceTime = GameConfig.DEFAULT_AD_REDUCE_TIME);

    private sealed record AreaFile(
        string Name,
        double UnlockPrice,
        double UnlockDuration,
        double SpeedUpCost,
        PrestigeConfig[] Prestige,
        int MineCount,
        DepartmentEntry Mines,
        DepartmentEntry Lift,
        DepartmentEntry Warehouse);

    private sealed record DepartmentEntry(string Label, LeapConfig[] Leaps);

    private sealed record BoostsFile(
        BoostConfig[] Boosts,
        IdleBoostConfig[] IdleBoosts,
        Pack WelcomePack,
        Pack DoubleCashPack);

    private sealed record Pack(
        int Id,
        int BoostId,
        double MinCash = 0,
        double SecondsMultiplierForCash = 0,
        double Duration = 0);
}
