using System.Collections.Concurrent;
using Velmora.Foundation.Hosting;

namespace Velmora.Sandbox;

/// <summary>Keeps the latest lines of the log in memory.</summary>
public sealed class RecordedLog : ILogSink
{
    private const int CAPACITY = 10_000;

    private readonly ConcurrentQueue<(LogLevel Level, string Message)> entries = [];
    private readonly ConcurrentQueue<string> faults = [];

    public IReadOnlyList<string> Lines => [.. entries.Select(entry => entry.Message)];

    public IReadOnlyList<string> At(LogLevel level) =>
        [.. entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    public void Write(LogLevel level, string message)
    {
        entries.Enqueue((level, message));
        if (entries.Count > CAPACITY)
        {
            entries.TryDequeue(out _);
        }

        if (level == LogLevel.Fault)
        {
            faults.Enqueue(message);
        }
    }

    public void Clear() => entries.Clear();

    /// <summary>Throws, once, if anything was logged as a fault since the last call.</summary>
    public void ThrowFaults()
    {
        if (!faults.IsEmpty)
        {
            var report = string.Join(Environment.NewLine, faults);
            faults.Clear();
            throw new GameFaultException(report);
        }
    }
}

/// <summary>The running game caught an exception that nobody expected.</summary>
public sealed class GameFaultException(string message) : Exception(message);
