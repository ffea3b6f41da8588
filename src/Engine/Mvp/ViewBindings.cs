/*
 * Registers views and their logic as transient services, so nothing is looked up until a view is
 * requested, and a wrong path surfaces only then.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Mvp;

/// <summary>Binds a view to the template at a path, and its logic with it. Each request makes both anew.</summary>
public static class ViewBindings
{
    public static IServiceCollection BindViewPresenter<TView, TPresenter>(
        this IServiceCollection container, string viewPath)
        where TView : View
        where TPresenter : Presenter => bindView<TView>(container, viewPath).AddTransient<TPresenter>();

    public static IServiceCollection BindViewController<TView, TController>(
        this IServiceCollection container, string viewPath)
        where TView : View
        where TController : Controller => bindView<TView>(container, viewPath).AddTransient<TController>();

    /// <summary>
    /// Builds the template and takes the first TView in it, the root before its descendants. A path
    /// without a template and a template without a TView end in the same exception.
    /// </summary>
    private static IServiceCollection bindView<TView>(IServiceCollection container, string viewPath)
        where TView : View => container.AddTransient(services =>
            services.GetRequiredService<Templates>().Find(viewPath)?.Invoke().FindAll<TView>().FirstOrDefault()
            ?? throw new KeyNotFoundException($"There is no template with a {typeof(TView).Name} at {viewPath}."));
}
