using Velmora.Foundation.Storage;
using Velmora.Sandbox;
using Velmora.TestHost;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Kills;

internal sealed class KillTestVerb : IVerb
{
    private const double ALLOWED_SECONDS = 2;
    private const double LONGEST_PLAY_SECONDS = 8;
    private const int PAD_LEVELS = 700;

    /// <summary>
    /// A fast launch pad under an endless stock earns far more than the shafts' levels cost, and a trillion coins and
    /// plenty of gold pay for large purchases from the start.
    /// </summary>
    private static readonly SavedGame save = Saves.Running with
    {
        Shafts = 5,
        Level = 0,
        Gold = 1e6,
        Adjust = economy =>
        {
            economy.User.Coins = double.MaxValue;
            economy.Departments.UpgradeWarehouse(economy.Area.Warehouse, PAD_LEVELS);
            (economy.User.Coins, economy.Area.Lift.Coins) = (1e12, 1e60);
        },
    };

    public string Usage => "kill-test [--kills N] [--away-days D] [--game EXECUTABLE]";

    public string Summary =>
        "Kills the published game at random moments, from a save left D days ago, and measures what is lost and "
        + "created. Needs a display.";

    public int Run(Arguments arguments)
    {
        var executable = arguments.Option("game") ?? Path.Combine(Repository.Root, "artifacts", "Velmora", "Velmora");
        if (!File.Exists(executable))
        {
            throw new UsageException($"There is no {executable}: publish src/Desktop there, or name another.");
        }

        var kills = arguments.Number("kills", 100);
        var away = TimeSpan.FromDays(arguments.Number("away-days", 10));
        using var host = new SandboxHost();
        host.ShiftClock(DateTimeOffset.UtcNow - away - host.Time.GetUtcNow());
        save.Write();
        var (runs, last) = killRepeatedly(executable, host.DataFolder, kills);

        var card = new Scorecard(Console.Out);
        card.Heading($"{kills} kills");
        card.Note("before the save was loaded", $"{kills - runs.Count}");
        score(card, "coins", progress => progress.Coins, runs, last);
        score(card, "upgrades", progress => progress.Levels, runs, last);
        scoreCreation(card, runs, last);
        var isDamaged = Directory.Exists(Path.Combine(host.DataFolder, DamagedFiles.FOLDER));
        card.Check("files left damaged", $"{(isDamaged ? "some" : "none")}", !isDamaged, "none");
        var faults = Directory.GetFiles(Path.Combine(host.DataFolder, "logs"))
            .SelectMany(File.ReadLines)
            .Count(line => line.Contains("[Fault]", StringComparison.Ordinal));
        card.Check("faults in the log", $"{faults}", faults == 0, "0");
        return card.ExitStatus;
    }

    private static (List<KilledRun> Runs, Progress Last) killRepeatedly(string executable, string folder, int kills)
    {
        List<KilledRun> runs = [];
        var startUp = TimeSpan.Zero;
        for (var kill = 0; kill < kills; kill++)
        {
            // Kills come in threes: during play without purchases, during play with them, and during the start-up.
            using var game = new WatchedGame(executable, folder, isIdle: kill % 3 == 0);
            var hitsStartUp = kill % 3 == 2;
            if (!hitsStartUp)
            {
                startUp = game.WaitUntilLoaded();
            }

            // A little past the start-up, to hit the uploads that follow the merge as well.
            var window = hitsStartUp ? startUp * 1.3 : TimeSpan.FromSeconds(LONGEST_PLAY_SECONDS);
            var killedAt = game.KillAfter(window * Random.Shared.NextDouble());
            if (game.History.Count > 0)
            {
                runs.Add(new KilledRun(game.History, killedAt));
            }

            Console.Write('.');
        }

        using var survivor = new WatchedGame(executable, folder);
        survivor.WaitUntilLoaded();
        survivor.KillAfter(TimeSpan.Zero);
        return (runs, survivor.History[0]);
    }

    private static IEnumerable<(KilledRun Run, Progress Next)> restarts(List<KilledRun> runs, Progress last) =>
        runs.Zip(runs.Skip(1).Select(run => run.History[0]).Append(last));

    private static void scoreCreation(Scorecard card, List<KilledRun> runs, Progress last)
    {
        var created = restarts(runs, last).Where(restart => restart.Run.HasCreated(restart.Next, ALLOWED_SECONDS))
            .ToList();
        card.Check("restarts with more than the game held", $"{created.Count}", created.Count == 0, "none");
        foreach (var (run, next) in created)
        {
            card.Note($"  killed at {run.KilledAt:HH:mm:ss.fff}, last held", $"{run.History[^1]}");
            card.Note("  and came back with", $"{next}");
        }

        var away = restarts(runs, last).Max(restart => restart.Run.SecondsAwayCreated(restart.Next));
        card.Check("time away paid twice, at worst", $"{away:0.00} s", away <= ALLOWED_SECONDS, "at most 2 s");
    }

    private static void score(
        Scorecard card, string what, Func<Progress, double> amount, List<KilledRun> runs, Progress last)
    {
        var losses = restarts(runs, last).Select(restart => restart.Run.SecondsLost(restart.Next, amount)).Order().ToList();
        var gains = runs.Count(run => amount(run.History[^1]) > amount(run.History[0]));
        card.Check($"runs that gained {what}", $"{gains}", gains > 0, "some");
        card.Note($"{what} lost, median", $"{losses[losses.Count / 2]:0.00} s");
        card.Check($"{what} lost, at worst", $"{losses[^1]:0.00} s", losses[^1] <= ALLOWED_SECONDS, "at most 2 s");
    }
}
