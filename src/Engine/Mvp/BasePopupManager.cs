using Velmora.Engine.Scene;

namespace Velmora.Engine.Mvp;

/// <summary>Opens single views, each of which stays until it hides itself.</summary>
public abstract class BasePopupManager(Node viewContainer, PresenterFactory presenterFactory)
    : AbstractUIManager(viewContainer, presenterFactory)
{
    /// <param name="clearStack">Has no effect: no stack is kept.</param>
    protected TPresenter showPopup<TPresenter, TView>(bool clearStack = false)
        where TPresenter : Presenter<TView>
        where TView : View<TPresenter>
    {
        var presenter = createView<TPresenter, TView>();
        presenter.View.Show();
        return presenter;
    }
}
