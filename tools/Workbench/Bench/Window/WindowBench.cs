using System.Diagnostics;
using Velmora.Sandbox;
using Velmora.Workbench.Riders;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>
/// The game in a real window. Every figure is taken in a fresh process of the published game, so that its compiled
/// code, its runtime settings and its cold caches are the player's.
/// </summary>
internal sealed class WindowBench : IBenchSection
{
    public string Name => "window";

    public void Measure(Scorecard card)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            throw new UsageException("The window section needs a display; .ci/bench brings one.");
        }

        var executable = publish();
        card.Note("load of the machine", $"{File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        foreach (var trial in Catalogue.Of<Trial>())
        {
            var launch = Rider.Launch(executable, trial.GetType());
            launch.Environment["DISPLAY"] = trial.Display;
            using var process = Process.Start(launch)!;
            card.Include(process.StandardOutput.ReadToEnd());
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                card.Check(trial.GetType().Name, $"status {process.ExitCode}", met: false, "runs to its end");
            }
        }

        LaunchWatch.Measure(card, executable);
    }

    private static string publish()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "Velmora");
        var project = Path.Combine(Repository.Root, "src", "Desktop");
        using var process = Process.Start("dotnet", ["publish", project, "--output", folder, "--verbosity", "quiet"]);
        process.WaitForExit();
        return process.ExitCode == 0
            ? Path.Combine(folder, "Velmora")
            : throw new InvalidOperationException("The game could not be published.");
    }
}
