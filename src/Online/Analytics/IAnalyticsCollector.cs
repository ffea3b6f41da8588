namespace Velmora.Online.Analytics;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

public readonly record struct EventParameter(string Name, string? Value);

/// <summary>The analytics service.</summary>
public interface IAnalyticsCollector
{
    void EnableCollection();

    /// <summary>Finds out whether the service can be used. The answer may come on any thread.</summary>
    void CheckDependencies(Action<DependencyStatus> onAnswer);

    void SetUserId(string id);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}
