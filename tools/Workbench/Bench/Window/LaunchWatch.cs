using System.Diagnostics;
using System.Threading;
using Velmora.Engine.Scene;
using Velmora.Game.Ui;
using Velmora.Sandbox;
using Velmora.Workbench.Riders;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>
/// The unchanged game on a full save: its launch, its memory, and its rest while another window has the focus and while
/// minimised. The rider only prints a line, once a picture has been shown in which a tap would reach the planet.
/// </summary>
internal sealed class LaunchWatch : IRider
{
    private const int LAUNCHES = 3;
    private const string OTHER_TITLE = "another program";

    private static readonly TimeSpan playTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan settlingTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan measuredTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan handPatience = TimeSpan.FromSeconds(20);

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

        // Another program's window takes the focus, as the player turns to other work beside the game.
        using var other = Process.Start("display", ["-title", OTHER_TITLE, "-size", "160x120", "xc:gray"])!;
        try
        {
            handle(["search", "--sync", "--onlyvisible", "--name", $"^{OTHER_TITLE}$", "windowactivate", "--sync"]);
            var share = useOfACore(game);
            card.Check("use of a core while unfocused", $"{share:F1} %", share <= 15, "at most 15 %");
        }
        finally
        {
            other.Kill();
        }

        handle(["search", "--all", "--onlyvisible", "--pid", $"{game.Id}", "--name", ".", "windowminimize"]);
        var resting = useOfACore(game);
        card.Check("use of a core while minimised", $"{resting:F1} %", resting < 1, "under 1 %");
    }

    private static void handle(string[] arguments)
    {
        using var hand = Process.Start("xdotool", arguments);
        if (!hand.WaitForExit(handPatience))
        {
            hand.Kill();
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} did not end.");
        }
    }

    /// <summary>In per cent, once the game has settled.</summary>
    private static double useOfACore(Process game)
    {
        Thread.Sleep(settlingTime);
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(measuredTime);
        game.Refresh();
        return 100 * ((game.TotalProcessorTime - before) / measuredTime);
    }
}
