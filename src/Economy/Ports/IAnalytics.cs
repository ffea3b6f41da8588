namespace Velmora.Economy.Ports;

/// <summary>Where the economy reports what the player does. No rule depends on it.</summary>
public interface IAnalytics
{
    /// <summary>Sends an event with up to two named values.</summary>
    void SendEvent(string name, string? param = null, string? val = null, string? param2 = null, string? val2 = null);
}
