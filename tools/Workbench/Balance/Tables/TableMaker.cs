/*
 * Reads the JSON formula assets and writes one folder of tables for each planet, plus the boss
 * rush table beside those folders. A planet's asset gives its starting figures, which are combined
 * with growth curves shared between planets. The first shaft's table comes from its curve;
 * FileGenerator then scales that finished file into the deeper shafts' tables.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Workbench.Balance.Tables;

/// <summary>Makes every table of the game from the formula assets in <paramref name="assetFolder"/>.</summary>
internal sealed class TableMaker(string assetFolder)
{
    /// <summary>
    /// A misspelt or missing property throws here instead of quietly leaving a zero in the tables.
    /// </summary>
    private static readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public void WriteAll(string tableFolder)
    {
        foreach (var asset in Directory.EnumerateFiles(assetFolder, "Area_*.json"))
        {
            // The asset's name doubles as the planet's folder name, so renaming the asset moves
            // its tables.
            var planet = Path.GetFileNameWithoutExtension(asset);
            writePlanet(read<PlanetFormulas>(planet), $"{tableFolder}/{planet}/");
        }

        TableFile.Write(
            $"{tableFolder}/BossRush.csv",
            "Level,Time (hours),Rush Cost (gold)",
            read<BossUpgrade[]>("BossRush").Select(row => new[] { row.Level, row.Hours, row.RushGold }));
    }

    private void writePlanet(PlanetFormulas planet, string folder)
    {
        writeLevels($"{folder}Lift.csv", "Lift", planet.Lift);
        writeLevels($"{folder}Warehouse.csv", "Warehouse", planet.Warehouse);
        // Must be on disk before writeDeeperMines runs, which reads this file back.
        writeLevels($"{folder}Mines/Mine1.csv", "Mine", new(planet.MinePrices.Execute(1), planet.MineCoins.Execute(1)));
        writeDeeperMines(planet, folder);
        // Barriers count shafts from 1 but the table counts from 0: a barrier at shaft 3 is
        // written as index 2, priced as a share of shaft 3.
        TableFile.Write(
            $"{folder}SpecialMines.csv",
            "Mine Index,Cost,Time (hours),Rush Cost (gold)",
            planet.SpecialMines.Select(row => new[]
            {
                row.Mine - 1, planet.MinePrices.Execute(row.Mine) * row.PriceShare, row.Hours, row.RushGold,
            }));
    }

    private void writeLevels(string file, string curve, PlanetFormulas.Start start) =>
        TableFile.WriteLevels(file, read<DepartmentCurve>(curve).Rows(start.Price, start.Capacity));

    private static void writeDeeperMines(PlanetFormulas planet, string folder)
    {
        // Each multiplier compares a shaft with the one above, so shaft 1 enters with the neutral
        // base values. With price multipliers 3 and 2 the running products are 10, 30 and 60,
        // which scale shaft 1's prices by 1, 3 and 6. The coin multipliers must be at least as
        // many as the price multipliers.
        var generator = new FileGenerator
        {
            CsvDataPath = folder,
            MinesCoefficient =
            [
                new MineInfo(1, FileGenerator.BASE_PRICE, FileGenerator.BASE_CAPACITY),
                .. planet.MinePrices.Multipliers.Select((price, index) =>
                    new MineInfo(index + 2, price, planet.MineCoins.Multipliers[index])),
            ],
            FirstMineIdToGenerate = 2,
            LastMineIdToGenerate = planet.MinePrices.MinesCount,
        };
        generator.CalculateMineInitialValues();
        // Loads the rounded figures from the file, so a price of 1234 stored as 1.23E+03 is scaled
        // as 1230.
        generator.LoadMineConfig();
        generator.GenerateMineCSV();
    }

    private T read<T>(string asset) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(assetFolder, asset + ".json")), options)
        ?? throw new InvalidDataException($"The formula asset {asset} is empty.");

    private sealed record BossUpgrade(int Level, double Hours, double RushGold);
}
