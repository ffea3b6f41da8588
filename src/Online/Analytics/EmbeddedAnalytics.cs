/*
 * Writes analytics events to the journal with the user id set last, and drops those logged before
 * EnableCollection.
 */
using Velmora.Online.Requests;

namespace Velmora.Online.Analytics;

/// <summary>Analytics that go no further than the event journal.</summary>
public sealed class EmbeddedAnalytics(EventJournal journal) : IAnalyticsCollector
{
    private bool isCollecting;
    private string? userId;

    public void EnableCollection() => isCollecting = true;

    /// <summary>
    /// There is nothing to look up, so the answer is fixed, but it still comes through
    /// Later.Answer.
    /// </summary>
    public void CheckDependencies(Action<DependencyStatus> onAnswer) =>
        Later.Answer(() => onAnswer(DependencyStatus.Available));

    public void SetUserId(string id) => userId = id;

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (isCollecting)
        {
            journal.Append("analytics", name, parameters, userId);
        }
    }
}
