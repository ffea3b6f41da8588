using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Online.Ads;
using Velmora.Online.Analytics;
using Velmora.Online.Backend;
using Velmora.Online.Notifications;
using Velmora.Online.Requests;
using Velmora.Online.Social;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Online;

public static class OnlineServices
{
    /// <summary>
    /// Registers the facades, and an embedded service behind every interface that has none yet. The game adds the
    /// three presenters; a host may add <see cref="IDesktopNotifications"/> and <see cref="IScreenSleep"/>. Disposing
    /// the container stores whatever is in flight.
    /// </summary>
    public static IServiceCollection AddOnlineServices(this IServiceCollection services)
    {
        services.TryAddSingleton<IReachability, SettingsReachability>();
        services.TryAddSingleton<EventJournal>();
        services.TryAddSingleton<CatalogueReceiver>(
            provider => provider.GetRequiredService<ShopService>().SetIAPConfigs);
        return services
            .addEmbedded<IBackend, EmbeddedBackend>()
            .addEmbedded<ISocialNetwork, EmbeddedSocialNetwork>()
            .addEmbedded<IAnalyticsCollector, EmbeddedAnalytics>()
            .addEmbedded<IAttribution, EmbeddedAttribution>()
            .addEmbedded<IAdNetwork, EmbeddedAdNetwork>()
            .addEmbedded<IStore, EmbeddedStore>()
            .addEmbedded<INotificationCentre, EmbeddedNotificationCentre>()
            .AddSingleton<PlayFabLogin>()
            .AddSingleton<PlayFabService>()
            .AddSingleton<ICloudService>(provider => provider.GetRequiredService<PlayFabService>())
            .AddSingleton<AnalyticsUtil>()
            .AddSingleton<IAnalytics>(provider => provider.GetRequiredService<AnalyticsUtil>())
            .AddSingleton<AdsUtil>()
            .AddSingleton<IAPService>()
            .AddSingleton<IPushNotificationService, AndroidPushNotificationService>()
            .AddSingleton<OnlineLifeCycle>();
    }

    // The embedded service is registered under its own type too, so that a replacement can wrap it.
    private static IServiceCollection addEmbedded<TService, TEmbedded>(this IServiceCollection services)
        where TService : class
        where TEmbedded : class, TService
    {
        services.TryAddSingleton<TEmbedded>();
        services.TryAddSingleton<TService>(provider => provider.GetRequiredService<TEmbedded>());
        return services;
    }
}
