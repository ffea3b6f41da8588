namespace Velmora.Foundation.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody expected. The game goes on; a test fails.</summary>
    Fault,
}

/// <summary>Where the log goes. Called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The run's log. Safe from any thread; lines written while no game runs are dropped.</summary>
public static class Log
{
    public static void Info(string message) => write(LogLevel.Info, message);

    public static void Warning(string message) => write(LogLevel.Warning, message);

    public static void Error(string message) => write(LogLevel.Error, message);

    /// <inheritdoc cref="LogLevel.Fault"/>
    public static void Fault(Exception exception) => write(LogLevel.Fault, exception.ToString());

    /// <summary>
    /// Runs <paramref name="action"/>; what it throws is logged as a fault instead of reaching the caller.
    /// </summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    private static void write(LogLevel level, string message) => Ambient.CurrentOrNone?.LogSink.Write(level, message);
}
