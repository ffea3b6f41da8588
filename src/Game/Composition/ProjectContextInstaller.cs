/*
 * Registers the game's services in the container and then makes some of them ahead of the scene.
 * InstallBindings only records how each is built, through private helpers for cheats, cross
 * promotion and the scene and through AddOnlineServices; it constructs none of them itself. It
 * must therefore run, and the provider be built, before CreateStartingServices. A new service
 * needs a binding, and an entry in createdAtStart only if it must exist before something requests
 * it.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Engine.Audio;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.Ui.Sheets;
using Velmora.Game.World.Minigame;
using Velmora.Game.World.Planet.Bosses;
using Velmora.Online;
using Velmora.Online.Ads;
using Velmora.Online.CrossPromo;
using Velmora.Online.Requests;
using Velmora.Online.Social;
using Velmora.Online.StoreCatalogue;

namespace Velmora.Game.Composition;

/// <summary>The composition root: every service is one shared instance for the whole run.</summary>
public static class ProjectContextInstaller
{
    /// <summary>The services that exist before the scene does. All others are made on first use.</summary>
    private static readonly Type[] createdAtStart =
    [
        typeof(IPushNotificationService),
        typeof(UserData),
        typeof(ResourceService),
        typeof(SaveService),
        typeof(ShopService),
        typeof(AreaService),
        typeof(ManagerService),
        typeof(DepartmentService),
        typeof(PopupService),
        typeof(OfflineService),
        typeof(PopupFlowService),
        typeof(ProcessService),
        typeof(MiniGameService),
        typeof(HalvexCrossPromo),
        typeof(OnlineLifeCycle),
    ];

    /// <summary>
    /// The order of these lines doesn't matter, since the container resolves a constructor's
    /// parameters on demand. A singleton belongs to its registration, not its class: ScenePorts,
    /// bound to three interfaces, can exist three times, which makes no difference because it has
    /// no fields.
    /// </summary>
    public static IServiceCollection InstallBindings(this IServiceCollection services) => services
        .AddSingleton<NameService>()
        .AddSingleton<ManagerFactory>()
        .AddSingleton<AreaFactory>()
        .AddSingleton<UserData>()
        .AddSingleton<ResourceService>()
        .AddSingleton<SaveService>()
        .AddSingleton<ShopService>()
        .AddSingleton<AreaService>()
        .AddSingleton<ManagerService>()
        .AddSingleton<DepartmentService>()
        .AddSingleton<PopupService>()
        .AddSingleton<PopupFlowService>()
        .AddSingleton<Checkout>()
        .AddSingleton<OfflineService>()
        .AddSingleton<ProcessService>()
        .AddSingleton<MiniGameService>()
        .bindCheatSystem()
        .bindCrossPromotion()
        .bindScene()
        .AddOnlineServices();

    /// <summary>
    /// Resolves in the order of the list, though a service that an earlier one depends on is made
    /// sooner. The results are dropped because the container keeps them, and a type without a
    /// binding throws here.
    /// </summary>
    public static void CreateStartingServices(this IServiceProvider services) =>
        Array.ForEach(createdAtStart, type => services.GetRequiredService(type));

    private static IServiceCollection bindCheatSystem(this IServiceCollection services) =>
        services.AddSingleton<CheatService>();

    /// <summary>
    /// HalvexCrossPromo is built by a factory because it takes ILinkOpener's Open method, not the
    /// service itself. As createdAtStart lists it, all three dependencies must be resolvable at the
    /// start.
    /// </summary>
    private static IServiceCollection bindCrossPromotion(this IServiceCollection services) => services
        .AddSingleton(_ => new CrossPromoOptions { showLog = UtilConstants.QA_MODE })
        .AddSingleton(provider => new HalvexCrossPromo(
            provider.GetRequiredService<CrossPromoOptions>(),
            provider.GetRequiredService<IReachability>(),
            provider.GetRequiredService<ILinkOpener>().Open));

    /// <summary>The engine's facilities, and the scene's side of what the lower layers ask for.</summary>
    private static IServiceCollection bindScene(this IServiceCollection services) => services
        .AddSingleton<AudioMixer>()
        .AddSingleton<ManagersArtConfig>()
        .AddSingleton(_ => SceneTemplates.Create())
        .AddSingleton<IResourceLibrary, ResourceLibrary>()
        .AddSingleton<ISounds, ScenePorts>()
        .AddSingleton<IWords, ScenePorts>()
        .AddSingleton<ISceneLoader, ScenePorts>()
        .AddSingleton<IHouseAdPresenter, SheetPresenter>()
        .AddSingleton<IPurchasePresenter, SheetPresenter>()
        .AddSingleton<ISignInPresenter, SheetPresenter>();
}
