/*
 * Writes attribution events to the journal with the customer id set last, and drops those sent
 * before Start.
 */
using Velmora.Online.Records;

namespace Velmora.Online.Analytics;

/// <summary>Attribution that goes no further than the event journal, and so needs no key.</summary>
public sealed class EmbeddedAttribution(EventJournal journal) : IAttribution
{
    private bool isStarted;
    private string? userId;

    /// <summary>
    /// Empty until Start, and still empty afterwards if no stored id could be had.
    /// </summary>
    public string InstallId { get; private set; } = "";

    public void Start(string developerKey, string callbackName)
    {
        isStarted = true;
        InstallId = StoredId.LoadOrCreate("install") ?? "";
    }

    public void SetCustomerUserId(string id) => userId = id;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (isStarted)
        {
            // Evaluated lazily, but Append reads it through before it returns.
            var parameters = values.Select(pair => new EventParameter(pair.Key, pair.Value));
            journal.Append("attribution", name, parameters, userId);
        }
    }
}
