using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Threading;
using Velmora.Workbench.Riders;

namespace Velmora.Workbench.Kills;

/// <summary>One run of the real executable, with a <see cref="Stowaway"/> on board.</summary>
internal sealed class WatchedGame : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<Progress> history = [];
    private readonly ConcurrentQueue<Moment> moments = [];

    /// <param name="momentAfter">How long after the start the plan's moment is sought.</param>
    public WatchedGame(string executable, string dataFolder, Plan plan = Plan.Play, TimeSpan momentAfter = default)
    {
        var start = Rider.Launch(executable, typeof(Stowaway.Boarding), "--data-dir", dataFolder);
        start.Environment[Stowaway.PLAN_VARIABLE] = $"{plan}";
        start.Environment[Stowaway.MOMENT_VARIABLE] = momentAfter.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (Progress.TryParse(line.Data ?? "") is { } progress)
            {
                history.Enqueue(progress);
            }
            else if (Moment.TryParse(line.Data ?? "") is { } moment)
            {
                moments.Enqueue(moment);
            }
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Oldest first; empty while the save has not been loaded.</summary>
    public IReadOnlyList<Progress> History => [.. history];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Moment> Moments => [.. moments];

    /// <returns>How long the start took.</returns>
    public TimeSpan WaitUntilLoaded()
    {
        var waited = Stopwatch.StartNew();
        return waitFor(() => !history.IsEmpty, patience) ? waited.Elapsed
            : throw new InvalidOperationException("The game did not start.");
    }

    /// <returns>The plan's first moment, or null when none came within that time.</returns>
    public Moment? WaitForMoment(TimeSpan within)
    {
        return waitFor(() => !moments.IsEmpty, within) && moments.TryPeek(out var moment) ? moment : null;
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

    /// <returns>Whether the condition came true within that time.</returns>
    private bool waitFor(Func<bool> condition, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.WaitForExit(10))
            {
                throw new InvalidOperationException($"The game ended by itself, with status {process.ExitCode}.");
            }

            if (waited.Elapsed > within)
            {
                return false;
            }
        }

        return true;
    }
}
