using Velmora.Foundation.Storage;
using Velmora.Sandbox;
using Velmora.TestHost;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Kills;

internal sealed class KillTestVerb : IVerb
{
    private const double ALLOWED_SECONDS = 2;
    private const double LONGEST_PLAY_SECONDS = 8;
    private const int PAD_LEVELS = 250;

    // When the plan's moment is sought, after the start; and how soon after it an aimed kill comes.
    private const double EARLIEST_MOMENT_SECONDS = 0.5;
    private const double LATEST_MOMENT_SECONDS = 3;
    private const double SOONEST_KILL_SECONDS = 0.05;
    private const double LATEST_KILL_SECONDS = 1;

    // Time for the popups and the flight that lead up to a moment.
    private const double MOMENT_PATIENCE_SECONDS = 20;

    // The moment's line takes a little while to arrive, and the kill to be sent.
    private const double LATENCY_SECONDS = 0.1;

    /// <summary>
    /// On every planet a fast launch pad under an endless stock earns far more than the shafts' levels cost, and a
    /// trillion coins and plenty of gold pay for large purchases from the start, and for the first blow-ups. Three
    /// planets are owned, to travel between them and to blow each of them up.
    /// </summary>
    private static readonly SavedGame save = Saves.Running with
    {
        Shafts = 5,
        Level = 0,
        Gold = 1e6,
        Planets = 5,
        Adjust = economy =>
        {
            foreach (var id in economy.User.UnlockedAreaIds.ToList())
            {
                economy.Areas.OpenArea(id);
                economy.User.Coins = double.MaxValue;
                economy.Departments.UpgradeWarehouse(economy.Area.Warehouse, PAD_LEVELS);
                economy.Area.Lift.Coins = 1e60;
            }

            economy.Areas.OpenArea(0);
            economy.User.Coins = 1e12;
        },
    };

    /// <summary>
    /// The kills come in this order, over and over. Each moment is hit on purpose soon after it came, and also at
    /// random, when the kill may come before it, during the popups or the flight that lead up to it, or after it.
    /// </summary>
    private static readonly Round[] rounds =
    [
        new(Plan.Idle, KillAt.Random),
        new(Plan.Play, KillAt.Random),
        new(Plan.Play, KillAt.StartUp),
        new(Plan.BlowUp, KillAt.Moment),
        new(Plan.Travel, KillAt.Moment),
        new(Plan.BlowUp, KillAt.Random),
        new(Plan.Travel, KillAt.Random),
    ];

    private enum KillAt
    {
        Random,

        /// <summary>A little past the start-up, to hit the uploads that follow the merge as well.</summary>
        StartUp,

        /// <summary>Soon after the plan's first moment, or at random when none comes.</summary>
        Moment,
    }

    public string Usage => "kill-test [--kills N] [--away-days D] [--game EXECUTABLE]";

    public string Summary =>
        "Kills the published game at random moments, and soon after it blows a planet up or leaves one, from a save "
        + "left D days ago, and measures what is lost and created. Needs a display.";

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
        Console.WriteLine();

        var card = new Scorecard(Console.Out);
        card.Heading($"{kills} kills");
        card.Note("before the save was loaded", $"{kills - runs.Count}");
        scoreMoments(card, runs, Plan.BlowUp, Stowaway.BLOWN_UP, "planets blown up");
        scoreMoments(card, runs, Plan.Travel, Stowaway.LEFT, "planets left");
        score(card, "coins", progress => progress.Coins, runs, last);
        score(card, "gold", progress => progress.Gold, runs, last, mustGain: false);
        score(card, "upgrades", progress => progress.Upgrades, runs, last);
        scoreRestarts(card, runs, last);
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
            var round = rounds[kill % rounds.Length];
            var momentAfter = TimeSpan.FromSeconds(between(EARLIEST_MOMENT_SECONDS, LATEST_MOMENT_SECONDS));
            using var game = new WatchedGame(executable, folder, round.Plan, momentAfter);
            if (round.Kill != KillAt.StartUp)
            {
                startUp = game.WaitUntilLoaded();
            }

            var killedAt = round.Kill == KillAt.Moment
                && game.WaitForMoment(momentAfter + TimeSpan.FromSeconds(MOMENT_PATIENCE_SECONDS)) is { } moment
                && moment.What != Stowaway.NONE
                    ? game.KillAfter(TimeSpan.FromSeconds(soonAfter()))
                    : game.KillAfter(
                        (round.Kill == KillAt.StartUp ? startUp * 1.3 : TimeSpan.FromSeconds(LONGEST_PLAY_SECONDS))
                        * Random.Shared.NextDouble());
            if (game.History.Count > 0)
            {
                runs.Add(new KilledRun(round.Plan, game.History, game.Moments, killedAt));
            }

            Console.Write('.');
        }

        using var survivor = new WatchedGame(executable, folder, Plan.Idle);
        survivor.WaitUntilLoaded();
        survivor.KillAfter(TimeSpan.Zero);
        return (runs, survivor.History[0]);
    }

    private static double between(double least, double most) => least + ((most - least) * Random.Shared.NextDouble());

    /// <summary>On a logarithmic scale: as many kills within 0.1 s of the moment as after 0.5 s.</summary>
    private static double soonAfter() =>
        SOONEST_KILL_SECONDS * Math.Pow(LATEST_KILL_SECONDS / SOONEST_KILL_SECONDS, Random.Shared.NextDouble());

    private static IEnumerable<(KilledRun Run, Progress Next)> restarts(List<KilledRun> runs, Progress last) =>
        runs.Zip(runs.Skip(1).Select(run => run.History[0]).Append(last));

    /// <summary>How often the plan's moment came, and how many kills came soon after it.</summary>
    private static void scoreMoments(Scorecard card, List<KilledRun> runs, Plan plan, string moment, string what)
    {
        var planned = runs.Count(run => run.Plan == plan);
        var since = runs.Select(run => run.SecondsSince(moment)).OfType<double>().ToList();
        var soon = since.Where(seconds => seconds <= LATEST_KILL_SECONDS + LATENCY_SECONDS).Order().ToList();
        var range = soon.Count == 0 ? "" : FormattableString.Invariant($", {soon[0]:0.00}-{soon[^1]:0.00} s");
        if (planned == 0)
        {
            card.Note(what, $"none planned");
            return;
        }

        card.Check(what, $"{since.Count} of {planned} runs", since.Count > 0, "some");
        card.Check("  killed within a second", $"{soon.Count}{range}", soon.Count > 0, "some");
    }

    private static void scoreRestarts(Scorecard card, List<KilledRun> runs, Progress last)
    {
        list(card, "restarts with more than the game held", restarts(runs, last)
            .Where(restart => restart.Run.HasCreated(restart.Next, ALLOWED_SECONDS)));
        list(card, "restarts with less than the game held", restarts(runs, last)
            .Where(restart => restart.Run.HasLost(restart.Next, ALLOWED_SECONDS)));
        var (run, next) = restarts(runs, last).MaxBy(restart => restart.Run.SecondsAwayCreated(restart.Next));
        var away = run.SecondsAwayCreated(next);
        card.Check("time away paid twice, at worst", $"{away:0.00} s", away <= ALLOWED_SECONDS, "at most 2 s");
        if (away > ALLOWED_SECONDS)
        {
            var planet = Enumerable.Range(0, next.Planets.Count).MaxBy(planet => run.SecondsAwayCreated(next, planet));
            card.Note($"  on planet {planet} of the {describe(run)}", $"");
            foreach (var held in run.HeldWithin(ALLOWED_SECONDS))
            {
                var paidUntil = held.Planets[planet].PaidUntil;
                card.Note($"    held at {held.Time:HH:mm:ss.fff}", $"paid until {paidUntil:HH:mm:ss.fff}");
            }

            card.Note("    and came back", $"paid until {next.Planets[planet].PaidUntil:HH:mm:ss.fff}");
        }
    }

    private static void list(Scorecard card, string what, IEnumerable<(KilledRun Run, Progress Next)> found)
    {
        var restarts = found.ToList();
        card.Check(what, $"{restarts.Count}", restarts.Count == 0, "none");
        foreach (var (run, next) in restarts)
        {
            card.Note($"  {describe(run)}", $"");
            foreach (var held in run.HeldWithin(ALLOWED_SECONDS))
            {
                card.Note($"    held at {held.Time:HH:mm:ss.fff}", $"{held.Describe()}");
            }

            card.Note("    and came back with", $"{next.Describe()}");
        }
    }

    private static string describe(KilledRun run)
    {
        var moments = run.Moments.Select(moment => FormattableString.Invariant(
            $", {moment.What} {(run.KilledAt - moment.Time).TotalSeconds:0.00} s before"));
        return $"{run.Plan} run killed at {run.KilledAt:HH:mm:ss.fff}{string.Concat(moments)}";
    }

    private static void score(
        Scorecard card,
        string what,
        Func<Progress, double> amount,
        List<KilledRun> runs,
        Progress last,
        bool mustGain = true)
    {
        var losses = restarts(runs, last).Select(restart => restart.Run.SecondsLost(restart.Next, amount)).Order().ToList();
        var gains = runs.Count(run => amount(run.History[^1]) > amount(run.History[0]));
        if (mustGain)
        {
            card.Check($"runs that gained {what}", $"{gains}", gains > 0, "some");
        }
        else
        {
            card.Note($"runs that gained {what}", $"{gains}");
        }

        card.Note($"{what} lost, median", $"{losses[losses.Count / 2]:0.00} s");
        card.Check($"{what} lost, at worst", $"{losses[^1]:0.00} s", losses[^1] <= ALLOWED_SECONDS, "at most 2 s");
    }

    private sealed record Round(Plan Plan, KillAt Kill);
}
