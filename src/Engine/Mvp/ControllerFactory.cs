using Microsoft.Extensions.DependencyInjection;

namespace Velmora.Engine.Mvp;

/// <summary>Makes controllers, with their views and services from the container.</summary>
public sealed class ControllerFactory(IServiceProvider diContainer)
{
    public T Create<T>()
        where T : Controller => ActivatorUtilities.CreateInstance<T>(diContainer);
}
