namespace Velmora.Online.Analytics;

/// <summary>The install-attribution service. It drops whatever it is sent before it has been started.</summary>
public interface IAttribution
{
    string InstallId { get; }

    void Start(string developerKey, string callbackName);

    void SetCustomerUserId(string id);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
