using Microsoft.Extensions.DependencyInjection;
using Velmora.Economy.Config;

namespace Velmora.Game.Composition;

public static class MainConfigInstaller
{
    /// <summary>Binds the configuration that ships with the game.</summary>
    public static IServiceCollection InstallConfig(this IServiceCollection services) =>
        services.AddSingleton(_ => GameConfigLoader.Load());
}
