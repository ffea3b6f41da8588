using Velmora.Engine.Scene;

namespace Velmora.Engine.Mvp;

/// <summary>Keeps one path of nested views open, such as <c>Main/Shop/Item</c>.</summary>
public abstract class BaseUIManager(Node viewContainer, PresenterFactory presenterFactory)
    : AbstractUIManager(viewContainer, presenterFactory)
{
    private readonly Dictionary<string, CreateViewDelegate> createViewActions = [];
    private readonly Dictionary<Type, string> viewPaths = [];
    private readonly ViewHierarchy viewHierarchy = [];

    protected delegate View CreateViewDelegate();

    /// <summary>Whether a new view goes in front of its siblings unless the caller says otherwise.</summary>
    protected bool createNewViewOnTop { get; set; }

    /// <summary>Hides the views that are not on the path, and creates and shows those that are missing.</summary>
    /// <exception cref="KeyNotFoundException">No view is registered for a part of the path.</exception>
    public void ShowView(string viewPath, bool? createOnTop = null)
    {
        var segments = new Queue<string>(viewPath.Split('/', StringSplitOptions.RemoveEmptyEntries));
        hideViewsOffThePath(segments);
        foreach (var segment in segments)
        {
            var container = viewHierarchy.GetViewContainer(ViewContainer);
            var view = createViewActions[$"{viewHierarchy.CurrentPath}/{segment}".Trim('/')]();
            viewHierarchy.AddView(segment, view);
            container.Insert((createOnTop ?? createNewViewOnTop) ? container.Children.Count : 0, view);
            view.Show();
        }
    }

    protected void registerView<TPresenter, TView>(string path)
        where TPresenter : Presenter<TView>
        where TView : View<TPresenter>
    {
        viewPaths[typeof(TPresenter)] = path;
        registerView(path, () => createView<TPresenter, TView>().View);
    }

    protected void registerView(string path, CreateViewDelegate createAction) => createViewActions[path] = createAction;

    /// <summary>Shows the path that is registered for a presenter.</summary>
    protected T? showView<T>(bool? createOnTop = null)
        where T : Presenter => showView<T>(viewPaths[typeof(T)], createOnTop);

    /// <returns>The innermost view's presenter, if that is a <typeparamref name="T"/>.</returns>
    protected T? showView<T>(string viewPath, bool? createOnTop = null)
        where T : Presenter
    {
        ShowView(viewPath, createOnTop);
        return viewHierarchy.LastNode?.View.BasePresenter as T;
    }

    /// <summary>Takes the segments that are open already off the queue.</summary>
    private void hideViewsOffThePath(Queue<string> segments)
    {
        foreach (var node in viewHierarchy)
        {
            if (!segments.TryPeek(out var segment) || segment != node.Name || node.View.IsDestroyed)
            {
                viewHierarchy.RemoveView(node);
                node.View.Hide();
                return;
            }

            segments.Dequeue();
        }
    }
}
