/*
 * Passes analytics calls straight to the embedded collector, except the dependency check, whose
 * answer the Analytics switch can delay, withhold or replace with Unavailable without asking the
 * collector.
 */
using Velmora.Online.Analytics;

namespace Velmora.TestHost.Faults;

internal sealed class FaultyAnalytics(EmbeddedAnalytics inner, OnlineFaults faults) : IAnalyticsCollector
{
    public void EnableCollection() => inner.EnableCollection();

    public void CheckDependencies(Action<DependencyStatus> onAnswer) => faults.Analytics.Send(
        deliver => inner.CheckDependencies(status => deliver(() => onAnswer(status))),
        () => onAnswer(DependencyStatus.Unavailable));

    public void SetUserId(string id) => inner.SetUserId(id);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => inner.LogEvent(name, parameters);
}
