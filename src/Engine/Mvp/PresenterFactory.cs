using Microsoft.Extensions.DependencyInjection;

namespace Velmora.Engine.Mvp;

/// <summary>Makes presenters, with their views and services from the container.</summary>
public sealed class PresenterFactory(IServiceProvider diContainer)
{
    // Not resolved as a service: the container holds on to every disposable that it hands out until it ends itself.
    public T Create<T>()
        where T : Presenter => ActivatorUtilities.CreateInstance<T>(diContainer);
}
