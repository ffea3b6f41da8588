/*
 * Plays a range of seeds one after another, each in a MonkeyRun of its own, and reports which
 * passed. A failure is printed with its last actions and the command to replay it, and the next
 * seed still runs. At the end it compares the popups seen in all runs with those the game defines.
 */
using Velmora.Game.Ui.Popups;

namespace Velmora.Workbench.Monkey;

internal sealed class MonkeyVerb : IVerb
{
    public string Usage => "monkey [--seed N] [--seeds K] [--minutes M] [--last L]";

    public string Summary => "Plays at random, K seeds from N on, and fails when the game breaks.";

    public int Run(Arguments arguments)
    {
        // Seed 5 with 3 seeds plays 5, 6 and 7.
        var seeds = Enumerable.Range(arguments.Number("seed", 1), arguments.Number("seeds", 1)).ToList();
        var minutes = arguments.Number("minutes", 30);
        SortedSet<string> reached = new(StringComparer.Ordinal);
        List<int> failed = [];
        foreach (var seed in seeds)
        {
            var run = new MonkeyRun(seed);
            try
            {
                run.Play(minutes);
                Console.WriteLine($"ok      {run}");
            }
            catch (Exception exception)
            {
                failed.Add(seed);
                Console.WriteLine($"FAILED  {run}\n{exception}\nThe last actions:");
                Console.WriteLine(run.Journal.Latest(arguments.Number("last", 40)));
                Console.WriteLine($"Replay it with: monkey --seed {seed} --minutes {minutes}\n");
            }

            // Outside the try, so popups reached by a failed run count as well.
            reached.UnionWith(run.Journal.Popups);
        }

        // Compared by plain type name, which is what the inspector puts in the journal.
        var missed = typeof(BasePopup).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BasePopup)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Except(reached);
        Console.WriteLine($"\nPopups reached: {string.Join(", ", reached)}");
        Console.WriteLine($"Not reached: {string.Join(", ", missed.Order(StringComparer.Ordinal))}");
        Console.WriteLine($"{seeds.Count - failed.Count} of {seeds.Count} seeds passed.");
        return failed.Count == 0 ? 0 : 1;
    }
}
