using System.Diagnostics;
using System.Threading;
using Velmora.Engine.Scene;
using Velmora.Game.Ui;
using Velmora.Sandbox;
using Velmora.Workbench.Riders;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>
/// The unchanged game on a full save: its launch, its memory and its rest while minimised. The rider only prints a
/// line, once a picture has been shown in which a tap would reach the planet.
/// </summary>
internal sealed class LaunchWatch : IRider
{
    private const int LAUNCHES = 3;

    private static readonly TimeSpan playTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan settlingTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan restTime = TimeSpan.FromSeconds(10);

    public static void Measure(Scorecard card, string executable)
    {
        var slowest = 0.0;
        for (var launch = 1; launch <= LAUNCHES; launch++)
        {
            using var host = new SandboxHost();
            host.ShiftClock(DateTimeOffset.UtcNow - host.Time.GetUtcNow());
            Tour.FullPlanet.Write();
            var command = Rider.Launch(executable, typeof(LaunchWatch), "--data-dir", host.DataFolder);
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(command)!;
            try
            {
                _ = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game did not start.");
                slowest = Math.Max(slowest, clock.Elapsed.TotalSeconds);
                if (launch == LAUNCHES)
                {
                    card.Check("slowest launch to a planet", $"{slowest:F2} s", slowest <= 2.5, "at most 2.5 s");
                    watch(card, game);
                }
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    public void Board() => Rider.OnceRunning(stage => stage.Ticked += announce);

    // A tick comes before the frame's changes, so what it finds is what the last picture showed.
    private static void announce()
    {
        var stage = Stage.Current;
        if (stage.WidgetAt(Screen.Center) is { } hit && hit == stage.Root.FindAll<UiManager>().First().ScrollArea)
        {
            stage.Ticked -= announce;
            Console.WriteLine("playable");
        }
    }

    private static void watch(Scorecard card, Process game)
    {
        Thread.Sleep(playTime);
        game.Refresh();
        Memory.CheckPeak(card, "memory after the launch, at most", game);

        using var hand = Process.Start(
            "xdotool", ["search", "--all", "--onlyvisible", "--pid", $"{game.Id}", "--name", ".", "windowminimize"]);
        Thread.Sleep(settlingTime);
        var before = game.TotalProcessorTime;
        Thread.Sleep(restTime);
        game.Refresh();
        var share = 100 * ((game.TotalProcessorTime - before) / restTime);
        card.Check("use of a core while minimised", $"{share:F1} %", share < 1, "under 1 %");
    }
}
