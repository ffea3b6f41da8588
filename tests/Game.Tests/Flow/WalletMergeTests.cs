/*
 * Gives SaveChoice a sound local record and a cloud whose coins and gold carry dates of their own,
 * then compares the wallet it chooses. A planet record newer than the local save is present in
 * each case, so newer progress elsewhere must not decide about the money.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Game.Flow;
using Velmora.Sandbox;

namespace Velmora.Game.Tests.Flow;

/// <summary>Which side's wallet a merge takes, from what the start found and the cloud's own dates.</summary>
public sealed class WalletMergeTests
{
    /// <summary>
    /// The ages in the table are seconds from this instant: 10 is later than the local record, -1
    /// earlier, null undated.
    /// </summary>
    private static readonly DateTime written = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// In the first row the gold, 12, is 10 seconds newer, so the cloud's 100 and 12 win. In the
    /// second the coins are newer but the gold is older, so the local 100 and 10 stay. In the last
    /// the cloud has no coins, and its 12 gold joins the local 100.
    /// </summary>
    [Theory]
    [InlineData("gold spent after the local record, the coins as they were", 100, -1, 12, 10, 100, 12)]
    [InlineData("a purchase that reached the cloud's coins and not yet its gold", 80, 10, 12, -1, 100, 10)]
    [InlineData("local files refused while the coins grew", 500, 10, 10, -5, 500, 10)]
    [InlineData("both amounts written after the local record", 50, 10, 12, 10, 50, 12)]
    [InlineData("coins written before the local record", 500, -1, 10, -1, 100, 10)]
    [InlineData("coins written a moment after the local record, as a kill leaves them", 80, 1, 10, null, 100, 10)]
    [InlineData("gold the cloud never wrote", 100, -1, 100, null, 100, 10)]
    [InlineData("neither coins nor a user record in the cloud, only later planets", null, null, 12, 10, 100, 12)]
    public void TheWalletIsTakenWholeFromTheSideThatWroteItLast(
        string situation, int? cloudCoins, int? coinsAge, int cloudGold, int? goldAge, int coins, int gold)
    {
        using var host = new SandboxHost();
        var local = new UserSaveData { Coins = "100", Gold = "10", JsonCreationDate = written };
        // The inventory record holds zero amounts, so a wallet read from there would show up as a
        // wrong result.
        var cloud = new CloudData
        {
            Coins = cloudCoins?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CoinsDate = coinsAge is { } ageOfCoins ? written.AddSeconds(ageOfCoins) : null,
            Gold = cloudGold,
            GoldDate = goldAge is { } ageOfGold ? written.AddSeconds(ageOfGold) : null,
            InventoryData = cloudCoins is null
                ? null
                : new UserSaveData { Coins = "0", Gold = "0", JsonCreationDate = written.AddSeconds(-10) },
        };
        var laterPlanet = new AreaSaveData { Id = 0, MinesData = [new DepartmentSaveData { Level = 3 }], JsonCreationDate = written.AddSeconds(10) };
        var found = new LocalSave(new FoundRecord<UserSaveData>(local, SaveState.Sound), new Dictionary<int, FoundRecord<AreaSaveData>>());

        var start = new SaveChoice(found).CheckGameMode(cloud, new Dictionary<int, AreaSaveData> { [0] = laterPlanet });

        Assert.True((start.User!.Coins, start.User.Gold) == ($"{coins}", $"{gold}"), $"{situation}: {start.User.Coins}, {start.User.Gold}");
    }
}
