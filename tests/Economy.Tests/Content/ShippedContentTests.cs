/*
 * Loads the shipped balance and holds it against what other parts of the game rely on. The one
 * test runs the checks in turn, and each hands its expectations to expect, which notes those that
 * fail instead of stopping, so a single run reports them all. The checks of planets and bosses
 * also gather text keys, which checkTexts looks up at the end. Errors logged on the way count as
 * failures too.
 */
using System.Text.Json;
using Velmora.Economy.Config;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Sandbox;

namespace Velmora.Economy.Tests.Content;

/// <summary>What the tutorial, the popups and the save files take for granted about the shipped balance.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private const double HOUR = 3600;
    private const double DAY = 24 * HOUR;

    // Amounts run out of suffixes at 1e126; boosts and long absences need the room above this.
    private const double LARGEST_AMOUNT = 1e100;

    private readonly SandboxHost host = new();
    private readonly List<string> broken = [];
    /// <summary>
    /// Keys are gathered in a set because planets, departments and abilities may share a text,
    /// which then needs only one look per language.
    /// </summary>
    private readonly HashSet<string> textKeys = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheContentMeetsEveryExpectation()
    {
        var game = GameConfigLoader.Load();
        game.LoadAll();
        expect(game.Areas.Select(area => area.Id).SequenceEqual([0, 1, 2, 3, 4]), "the planets' ids are 0 to 4");
        foreach (var area in game.Areas)
        {
            // An area's tables are loaded separately from the game's, and must be before
            // checkPlanet reads them.
            area.LoadAll();
            checkPlanet(area);
        }

        checkTutorial(game);
        checkBosses(game);
        checkShop(game);
        // This has to follow the checks of planets and bosses, as a key added later would not be
        // looked up.
        checkTexts();
        broken.AddRange(host.Log.At(LogLevel.Error));

        Assert.True(broken.Count == 0, string.Join('\n', broken.Prepend("Expected, but not so:")));
    }

    private void checkPlanet(AreaConfig area)
    {
        var name = area.Name;
        textKeys.Add(name);
        // The comparison works both ways: planet 0 must be free and the others must not be.
        expect(area.IsFree == (area.Id == 0), $"{name}: only the first planet is free");
        expect(area.MineCount == 30, $"{name}: 30 shafts");

        var prestige = area.PrestigeConfigs;
        // The pattern asks for at least five rows and allows more. The first must have multiplier
        // 1, so a new planet starts unscaled.
        expect(prestige is [{ Multiplier: 1 }, _, _, _, _, ..], $"{name}: five prestige levels, from multiplier 1");
        expect(prestige.Index().All(row => row.Item.Level == row.Index), $"{name}: prestige levels count from 0");
        expect(rises(prestige, row => row.Multiplier), $"{name}: each blow-up multiplies more");
        expect(rises(prestige, row => row.Price), $"{name}: each blow-up costs more");

        var barriers = area.SpecialMineConfigDatas;
        // The count is checked as well, because rises holds for an empty list.
        expect(barriers.Count > 0 && rises(barriers, row => row.Level), $"{name}: special shafts, in order");
        expect(barriers.All(row => row.Level >= 2 && row.Level < area.MineCount), $"{name}: barriers past shaft 2");
        expect(barriers.All(row => row is { Cost: > 0, Time: > 0, FinishCost: > 0 }), $"{name}: no free barrier");

        // The highest multiplier serves below to work out the largest output a department can
        // reach.
        var top = prestige.Max(row => row.Multiplier);
        checkTable($"{name}, elevator", area.GetLiftConfig(), area.GetLiftUpgradeConfig, mostWorkers: 1, top);
        checkTable($"{name}, launch pad", area.GetWarehouseConfig(), area.GetWarehouseUpgradeConfig, 5, top);
        for (var id = 0; id < area.MineCount; id++)
        {
            var mine = area.GetMineConfig(id)!;
            checkTable($"{name}, shaft {id + 1}", mine, mine.FindUpgradeConfig, mostWorkers: 5, top);
        }
    }

    private void checkTable(
        string name, DepartmentConfig table, Func<int, UpgradeConfig?> rowAt, int mostWorkers, double multiplier)
    {
        textKeys.Add(table.Label);
        // Without exactly 800 rows, levels 0 to 799, the lookups below could give null, so the
        // other checks of this table are skipped.
        if (!expect(table.MaxLevel == 799, $"{name}: 800 rows"))
        {
            return;
        }

        var rows = Enumerable.Range(0, 800).Select(level => rowAt(level)!).ToList();
        // Row 0 is left out, so its price is not held to the rule.
        expect(rows[1].Price > 0 && rises(rows[1..], row => row.Price), $"{name}: each level costs more");
        expect(rises(rows, output), $"{name}: each level carries more");
        expect(
            rows.All(row => row.RawWorkerData is { MovementSpeed: > 0.5 and < 10, JobTime: > 1 and < 5 }),
            $"{name}: the workers move at a pace that can be watched");
        // The crew may stay the same or grow from one level to the next, but never shrink. With
        // mostWorkers at 1, as for the elevator, it stays at one worker.
        expect(
            rows[0].WorkersAmount == 1 && rows[^1].WorkersAmount == mostWorkers
            && rows.Zip(rows[1..]).All(pair => pair.First.WorkersAmount <= pair.Second.WorkersAmount),
            $"{name}: the crew grows from 1 to {mostWorkers}");
        // Takes the larger of two amounts: the cost of buying every level, and the last level's
        // output at the highest prestige multiplier.
        expect(
            Math.Max(rows.Sum(row => row.Price), output(rows[^1]) * multiplier) < LARGEST_AMOUNT,
            $"{name}: amounts stay far below the last suffix");

        // A jump is an output above 1.5 times that of the level before: from 100, 151 counts and
        // 150 does not. A second worker can cause one alone, as it doubles the output. The table's
        // leaps must list just these levels, in rising order.
        var jumps = Enumerable.Range(1, 799).Where(level => output(rows[level]) > 1.5 * output(rows[level - 1]));
        expect(
            table.Leaps.Count > 0 && table.Leaps.Select(leap => leap.Level).SequenceEqual(jumps),
            $"{name}: the big leaps are the levels at which the table jumps");

        static double output(UpgradeConfig row) => row.RawWorkerData.JobSuccessCoins * row.WorkersAmount;
    }

    private void checkTutorial(GameConfig game)
    {
        // The factor 1.5 covers the shaft's price and half as much again for its boss. If the
        // upgrade row is missing, the sum is null and the comparison false, so it is reported like
        // any other failure.
        var firstSteps = (game.GetAreaMinePrice(0, 0) * 1.5) + game.GetMineUpgradeConfig(0, 0, 1)?.Price;
        expect(firstSteps <= 75, "75 coins cover the first shaft, its boss and its first upgrade");
        // The lower bound also rules out the -1 that stands for a missing price.
        expect(game.GetAreaMinePrice(0, 1) is > 0 and <= 44, "44 coins cover the second shaft");
        expect(game.Areas.WithId(1)?.UnlockPrice is >= 9_000 and < 10_000, "10,000 coins just buy planet 1");
        expect(game.BoostConfigs is [{ IsSalable: true, Price: <= 70 }, ..], "70 gold buy the first boost");
    }

    private void checkBosses(GameConfig game)
    {
        expect(game.Managers is [{ Id: 0 }, ..], "the standard boss comes first");
        // Seven is the standard boss and six mega bosses. The loop below skips the first.
        expect(game.Managers.Count >= 7 && haveOwnIds(game.Managers), "six mega bosses with ids of their own");
        textKeys.UnionWith(game.Managers.SelectMany(boss => new[] { boss.Title, boss.Description }));
        foreach (var boss in game.Managers.Skip(1))
        {
            var (name, levels) = (boss.AssetsId, boss.Levels);
            expect(levels.Count == 5 && rises(levels, level => level.Price), $"{name}: five levels, ever dearer");
            expect(
                levels.All(level =>
                    level is { DurationInSeconds: > 0 and < HOUR, CooldownDurationInSeconds: > 0 and < HOUR }),
                $"{name}: phases last under an hour");
            expect(
                Enumerable.Range(1, boss.MaxLevel).All(level => game.ManagerRushConfig.GetData(level) is not null),
                $"{name}: every upgrade has its row in the rush table");

            // A boss that levels up while working ends the abilities of its new level, not those it started.
            var kinds = levels.Select(level => string.Join('+', level.Abilities.Select(kindOf))).Distinct().ToList();
            expect(kinds is [{ Length: > 0 }], $"{name}: the same kind of ability at every level");
            textKeys.UnionWith(levels.SelectMany(level => level.Abilities).Select(ability => ability.Label));
        }

        // The first level is enough to tell what a boss offers, since the loop above expects the
        // same kind at every level.
        var offered = string.Concat(game.Managers.SelectMany(boss => boss.Levels[0].Abilities).Select(kindOf));
        foreach (var kind in new[] { "speed", "loading", "capacity", "cost" })
        {
            expect(offered.Contains(kind, StringComparison.Ordinal), $"a boss improves {kind}");
        }

        // Names a scaling ability by the factors above 1, so one that changes two things gets two
        // words and one that improves nothing gets an empty string. Any other ability counts as
        // "cost ".
        static string kindOf(ManagerAbility ability) => ability is UniversalMultiplierAbility scaling
            ? (scaling.WorkerDataMultiplier.MovementSpeed > 1 ? "speed " : "")
                + (scaling.WorkerDataMultiplier.LoadingSpeed > 1 ? "loading " : "")
                + (scaling.WorkerDataMultiplier.JobSuccessCoins > 1 ? "capacity " : "")
            : "cost ";
    }

    private void checkShop(GameConfig game)
    {
        var boosts = game.BoostConfigs;
        expect(haveOwnIds(boosts) && haveOwnIds(game.IdleBoostConfigs), "boosts and offers have ids of their own");
        expect(boosts.WithId(6) is { Multiplier: 2, IsSalable: true, Duration: < DAY }, "boost 6 is a listed x2");
        foreach (var boost in boosts)
        {
            // The picture follows from the figures: multiplier 5 gives "x5", or "x5-forever" if
            // the boost is permanent.
            var picture = $"x{boost.Multiplier}{(isPermanent(boost) ? "-forever" : "")}";
            expect(boost.AssetsId == picture, $"boost {boost.Id} has the picture {picture}");
            expect(boost.Price > 0 || !boost.IsSalable, $"boost {boost.Id} is not given away");
        }

        foreach (var picture in new[] { "x2", "x5", "x10", "x2-forever", "x5-forever", "x10-forever" })
        {
            expect(boosts.Any(boost => boost.AssetsId == picture), $"there is a boost {picture}");
        }

        expect(game.IdleBoostConfigs.Count(offer => offer.Price == 0) == 1, "one idle-cash offer is free");
        // An offer shorter than a day must last whole hours, a longer one whole days. 7,200
        // seconds pass as 2 hours, but 90,000 fail, being a day and an hour.
        expect(
            game.IdleBoostConfigs.All(offer =>
                offer.Duration > 0 && offer.Duration % (offer.Duration < DAY ? HOUR : DAY) == 0),
            "idle-cash offers pay whole hours or days, as their cards say");
        expect(
            isPermanent(game.WelcomePackConfig.Config) && isPermanent(game.DoubleCashPackConfig.Config),
            "the packs' boosts end after 2200");
        expect(game.WelcomePackConfig.Duration > 12 * HOUR, "the welcome pack outlasts its last-chance reminder");

        // Permanent boosts have no flag of their own here; they are known by a duration that,
        // counted from now, ends after the year 2200.
        static bool isPermanent(BoostConfig boost) => Clock.UtcNow.AddSeconds(boost.Duration).Year > 2200;
    }

    private void checkTexts()
    {
        foreach (var language in new[] { "EN", "DE", "ES", "FR", "IT", "PT", "RU" })
        {
            // A missing language file is read as an empty object, so each of its keys is reported
            // and the other languages are still checked.
            var words = JsonSerializer.Deserialize<Dictionary<string, string>>(
                Resources.LoadText($"Data/Localization/{language}") ?? "{}")!;
            foreach (var key in textKeys)
            {
                expect(words.GetValueOrDefault(key) is { Length: > 0 }, $"{language} has the text '{key}'");
            }
        }
    }

    /// <summary>
    /// Returns the condition it was given, so that a caller can stop where later checks depend on
    /// it.
    /// </summary>
    private bool expect(bool holds, string expectation)
    {
        if (!holds)
        {
            broken.Add(expectation);
        }

        return holds;
    }

    /// <summary>
    /// Compares neighbours strictly, so two equal figures fail, while a list of one row or none
    /// passes.
    /// </summary>
    private static bool rises<T>(IReadOnlyList<T> rows, Func<T, double> figure) =>
        rows.Zip(rows.Skip(1)).All(pair => figure(pair.First) < figure(pair.Second));

    private static bool haveOwnIds(IReadOnlyList<IConfig> configs) =>
        configs.DistinctBy(config => config.Id).Count() == configs.Count;
}
