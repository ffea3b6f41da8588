namespace Velmora.Online.Analytics;

/// <summary>The host's say over the screen saver. A host without a screen registers none.</summary>
public interface IScreenSleep
{
    void Prevent();
}
