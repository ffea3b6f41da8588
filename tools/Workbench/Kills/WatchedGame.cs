using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Velmora.Workbench.Riders;

namespace Velmora.Workbench.Kills;

/// <summary>One run of the real executable, with a <see cref="Stowaway"/> on board.</summary>
internal sealed class WatchedGame : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<Progress> history = [];

    /// <param name="isIdle">Whether the stowaway leaves the game alone, so that only the game itself saves.</param>
    public WatchedGame(string executable, string dataFolder, bool isIdle = false)
    {
        var start = Rider.Launch(executable, typeof(Stowaway.Boarding), "--data-dir", dataFolder);
        if (isIdle)
        {
            start.Environment[Stowaway.IDLE_VARIABLE] = "1";
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (Progress.TryParse(line.Data ?? "") is { } progress)
            {
                history.Enqueue(progress);
            }
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Oldest first; empty while the save has not been loaded.</summary>
    public IReadOnlyList<Progress> History => [.. history];

    /// <returns>How long the start took.</returns>
    public TimeSpan WaitUntilLoaded()
    {
        var waited = Stopwatch.StartNew();
        while (history.IsEmpty)
        {
            if (process.WaitForExit(10) || waited.Elapsed > patience)
            {
                throw new InvalidOperationException("The game did not start.");
            }
        }

        return waited.Elapsed;
    }

    /// <summary>Sends SIGKILL after that long.</summary>
    /// <returns>When it was sent.</returns>
    public DateTime KillAfter(TimeSpan delay)
    {
        Thread.Sleep(delay);
        if (process.HasExited)
        {
            throw new InvalidOperationException($"The game ended by itself, with status {process.ExitCode}.");
        }

        var moment = DateTime.UtcNow;
        process.Kill();
        process.WaitForExit();
        return moment;
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }
}
