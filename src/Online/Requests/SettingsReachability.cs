using Velmora.Foundation.Settings;

namespace Velmora.Online.Requests;

/// <summary>The embedded services are always in reach, unless the settings take the game offline.</summary>
public sealed class SettingsReachability : IReachability
{
    public bool IsOnline => !GameSettings.Current.Offline;
}
