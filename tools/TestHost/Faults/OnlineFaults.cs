using Microsoft.Extensions.DependencyInjection;
using Velmora.Online.Ads;
using Velmora.Online.Analytics;
using Velmora.Online.Backend;
using Velmora.Online.Notifications;
using Velmora.Online.Requests;
using Velmora.Online.Social;
using Velmora.Online.StoreCatalogue;

namespace Velmora.TestHost.Faults;

/// <summary>
/// Stands between the facades and the embedded services, to make any of them fail, stall or answer late at any moment
/// of a run. It also plays the connection and the desktop's notifications. Left alone, it changes nothing.
/// </summary>
public sealed class OnlineFaults : IReachability, IDesktopNotifications
{
    /// <summary>The message of every failure made here.</summary>
    public const string FAILURE = "Failing on purpose";

    /// <summary>Raised for each write the backend is asked for, as "key=value" or as "GO+5".</summary>
    public event Action<string>? OnBackendWrite;

    public FaultSwitch Backend { get; } = new();

    public FaultSwitch Ads { get; } = new();

    public FaultSwitch Store { get; } = new();

    public FaultSwitch Analytics { get; } = new();

    public FaultSwitch Social { get; } = new();

    public bool IsOnline { get; set; } = true;

    public bool HasDesktopNotifications { get; set; } = true;

    public List<(string Title, string Text)> ShownNotifications { get; } = [];

    public int AdLoads { get; internal set; }

    /// <summary>Takes the place of the embedded services, before or after they are registered.</summary>
    public IServiceCollection AddTo(IServiceCollection services) => services
        .AddSingleton(this)
        .AddSingleton<IReachability>(this)
        .AddSingleton<IDesktopNotifications>(this)
        .AddSingleton<IBackend, FaultyBackend>()
        .AddSingleton<IAdNetwork, FaultyAdNetwork>()
        .AddSingleton<IStore, FaultyStore>()
        .AddSingleton<IAnalyticsCollector, FaultyAnalytics>()
        .AddSingleton<ISocialNetwork, FaultySocialNetwork>();

    public bool TryShow(string title, string text)
    {
        if (HasDesktopNotifications)
        {
            ShownNotifications.Add((title, text));
        }

        return HasDesktopNotifications;
    }

    internal void ReportWrite(string write) => OnBackendWrite?.Invoke(write);
}
