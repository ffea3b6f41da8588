/*
 * Writes the small game configuration that the economy tests run on, as JSON and CSV files beside
 * the test program. Reading Folder triggers the static constructor, which writes all files before
 * the path is returned. The constants are compiled into their users and do not trigger it, so a
 * test that needs the files has to go through Folder. Many tests spell out results worked out from
 * these figures, so a changed number here breaks them.
 */
using Velmora.Foundation.Storage;

namespace Velmora.Economy.Tests;

/// <summary>
/// A content folder with round numbers. Planet 0 is free and has three shafts, the third special; planet 1 costs 1000.
/// Shaft n costs 10 n and level L of anything 10 L. At level 0 a miner walks 2 s each way and digs 30 coins in 3 s, a
/// lifter rides a leg in 1 s and loads 100 in 1 s, and a loader walks 1 s each way and loads 50 in 1 s.
/// </summary>
internal static class SmallWorld
{
    /// <summary>
    /// The last row of every level table, so tables hold levels 0 to 10, and upgrades stop here.
    /// </summary>
    public const int TOP_LEVEL = 10;
    /// <summary>
    /// This and the following constants are ids in the JSON below and have to change together with
    /// it.
    /// </summary>
    public const int DISCOUNT_BOSS = 1;
    public const int CAPACITY_BOSS = 2;
    public const int X2_HOUR = 1;
    public const int X3_TEN_MINUTES = 2;
    public const int X2_FOREVER = 3;

    /// <summary>
    /// The number of entries in levels sets how far a boss can be upgraded: id 1 has two and so
    /// allows one upgrade, to level 1. Its multiplier is the share of the price still paid.
    /// </summary>
    private const string BOSSES = """
        [
          { "id": 0, "assetsId": "a", "title": "t", "description": "foreman", "levels": [
            { "price": 20, "durationInSeconds": 30, "cooldownDurationInSeconds": 60, "abilities": [
              { "kind": "multiplier", "label": "fast",
                "workerDataMultiplier": { "movementSpeed": 2, "loadingSpeed": 1.5, "jobSuccessCoins": 1 } } ] } ] },
          { "id": 1, "assetsId": "b", "title": "t", "description": "penny", "levels": [
            { "price": 100, "durationInSeconds": 30, "cooldownDurationInSeconds": 60,
              "abilities": [ { "kind": "upgrade-cost", "label": "cheap", "multiplier": 0.5 } ] },
            { "price": 200, "durationInSeconds": 30, "cooldownDurationInSeconds": 60,
              "abilities": [ { "kind": "upgrade-cost", "label": "cheap", "multiplier": 0.25 } ] } ] },
          { "id": 2, "assetsId": "c", "title": "t", "description": "titan", "levels": [
            { "price": 100, "durationInSeconds": 30, "cooldownDurationInSeconds": 60, "abilities": [
              { "kind": "multiplier", "label": "big",
                "workerDataMultiplier": { "movementSpeed": 1, "loadingSpeed": 1, "jobSuccessCoins": 3 } } ] } ] }
        ]
        """;

    /// <summary>
    /// Durations are in seconds. The 1e10 of boost 3 is over 300 years, which makes it permanent in
    /// practice, and both packs refer to it by boostId.
    /// </summary>
    private const string BOOSTS = """
        {
          "boosts": [
            { "id": 1, "multiplier": 2, "duration": 3600, "price": 40, "assetsId": "a", "isSalable": true },
            { "id": 2, "multiplier": 3, "duration": 600, "price": 70, "assetsId": "b", "isSalable": true },
            { "id": 3, "multiplier": 2, "duration": 1e10, "price": 0, "assetsId": "c", "isSalable": false }
          ],
          "idleBoosts": [ { "id": 1, "price": 30, "minIdleCash": 500, "duration": 700, "assetsId": "d" } ],
          "welcomePack": { "id": 1, "boostId": 3, "minCash": 50, "secondsMultiplierForCash": 70, "duration": 172800 },
          "doubleCashPack": { "id": 2, "boostId": 3 }
        }
        """;

    /// <summary>
    /// Property initializers run before the body of the static constructor, so the path is set when
    /// write needs it.
    /// </summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, nameof(SmallWorld));

    static SmallWorld()
    {
        write("Config/Game.json", """{ "areas": [0, 1] }""");
        write("Config/Bosses.json", BOSSES);
        write("Config/Boosts.json", BOOSTS);
        write("Tables/BossRush.csv", "Level,Hours,Gold\n1,2,150\n");
        writePlanet(id: 0, price: 0);
        writePlanet(id: 1, price: 1000);
    }

    private static void writePlanet(int id, int price)
    {
        // With two dollar signs only double braces insert values, so the single braces of the JSON
        // stay as text. The prestige price includes the id to tell the two planets apart: 5000 and
        // 5001. Only mines have leaps, which lets tests check tables without them.
        write($"Config/Areas/Area_{id}.json", $$"""
            {
              "name": "World{{id}}", "unlockPrice": {{price}}, "unlockDuration": 2, "speedUpCost": 60, "mineCount": 3,
              "prestige": [
                { "level": 0, "price": 0, "multiplier": 1, "golds": 0 },
                { "level": 1, "price": {{5000 + id}}, "multiplier": 2, "golds": 25 }
              ],
              "mines": { "label": "mine", "leaps": [ { "level": 3, "gold": 5 }, { "level": 5, "gold": 7 } ] },
              "lift": { "label": "elevator", "leaps": [] },
              "warehouse": { "label": "launch-pad", "leaps": [] }
            }
            """);
        var tables = $"Tables/Area_{id}";
        // Shafts count from zero here, so 2 is the third shaft, while the mine files are numbered
        // from 1.
        write($"{tables}/SpecialMines.csv", "Shaft,Coins,Hours,Gold\n2,100,1.5,80\n");
        // Loading speed and load grow by the same factor, so a round takes equally long at any
        // level and the rate grows with the load: 100 per trip at level 0, 1000 at level 9.
        writeLevels($"{tables}/Lift.csv", 0, level => $"1,{100 * (level + 1)},{100 * (level + 1)}");
        writeLevels($"{tables}/Warehouse.csv", 0, level => $"5,{50 * (level + 1)},{50 * (level + 1)},1");
        for (var shaft = 1; shaft <= 3; shaft++)
        {
            writeLevels(
                $"{tables}/Mines/Mine{shaft}.csv",
                10 * shaft,
                level => $"1.25,{10 * (level + 1)},{30 * (level + 1)},{Math.Min(level + 1, 5)}");
        }
    }

    private static void writeLevels(string path, int price, Func<int, string> figures)
    {
        // Row 0 holds the price of buying the thing and later rows the price of reaching that
        // level: shaft 2 starts with 20, then 10, 20 and so on up to 100.
        var rows = Enumerable.Range(0, TOP_LEVEL + 1)
            .Select(level => $"{(level == 0 ? price : 10 * level)},{figures(level)}\n");
        write(path, "Header\n" + string.Concat(rows));
    }

    private static void write(string path, string text) => AtomicFile.Write(Path.Combine(Folder, "Data", path), text);
}
