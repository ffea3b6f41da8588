using Velmora.Foundation.Hosting;
using Velmora.Foundation.Promises;

namespace Velmora.Engine.Mvp;

/// <summary>
/// The logic behind a view. What is registered with it is disposed, in order, when the view has closed.
/// </summary>
public class Presenter : IDisposablesContainer, IDisposable
{
    private readonly Queue<IDisposable> disposables = [];

    public virtual void RegisterForDispose(IDisposable disposable) => disposables.Enqueue(disposable);

    public virtual void Dispose()
    {
        while (disposables.TryDequeue(out var disposable))
        {
            disposable.Dispose();
        }
    }

    /// <summary>The view is in the scene and has not been shown yet.</summary>
    public virtual void Init()
    {
    }

    public virtual void ViewClosing()
    {
    }

    public virtual void ViewClosed() => Dispose();
}

public class Presenter<T>(T view) : Presenter
    where T : View
{
    /// <summary>Leaves a trace in the log, by which a presenter that something keeps alive can be found.</summary>
    ~Presenter() => Log.Info($"{GetType().Name} Destroyed");

    public bool ViewExists => !view.IsDestroyed;

    /// <exception cref="InvalidOperationException">The view has been destroyed.</exception>
    public T View => ViewExists
        ? view
        : throw new InvalidOperationException(
            $"View ({typeof(T).Name}) is already destroyed, "
            + "make sure you properly dispose Presenter to not access View after it is destroyed");
}
