using Velmora.Engine.Scene;

namespace Velmora.Engine.Mvp;

/// <param name="viewContainer">Receives the top-level views.</param>
public abstract class AbstractUIManager(Node viewContainer, PresenterFactory presenterFactory)
{
    protected Node ViewContainer => viewContainer;

    /// <summary>Makes a presenter with its view, and initialises both. The view is not shown yet.</summary>
    protected TPresenter createView<TPresenter, TView>()
        where TPresenter : Presenter<TView>
        where TView : View<TPresenter>
    {
        var presenter = presenterFactory.Create<TPresenter>();
        presenter.View.Init(presenter);
        viewContainer.Add(presenter.View);
        presenter.Init();
        return presenter;
    }
}
