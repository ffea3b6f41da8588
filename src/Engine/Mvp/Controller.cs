namespace Velmora.Engine.Mvp;

/// <summary>The logic behind a view, where there is nothing to dispose. Its owner calls the hooks.</summary>
public class Controller
{
    public virtual void Init()
    {
    }

    public virtual void ViewClosing()
    {
    }

    public virtual void ViewClosed()
    {
    }
}

public class Controller<T>(T? view) : Controller
    where T : View
{
    /// <exception cref="InvalidOperationException">There is no view, or it has been destroyed.</exception>
    public T View => view is { IsDestroyed: false }
        ? view
        : throw new InvalidOperationException($"View ({typeof(T).Name}) not created or already destroyed");
}
