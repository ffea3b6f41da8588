using System.Collections;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Promises;

namespace Velmora.Engine.Mvp;

/// <summary>
/// A piece of interface driven by a presenter, which hears of its closing and of its end once each at most, and of its
/// end however that comes.
/// </summary>
public abstract class View : Widget
{
    private bool viewClosingCalled;
    private bool viewClosedCalled;

    /// <summary>Where nested views go; the view itself unless it names a part of it.</summary>
    public Node SubviewContainer
    {
        get => field ?? this;
        protected set;
    }

    public Presenter? BasePresenter { get; set; }

    /// <returns>Succeeds when the view has come in.</returns>
    public AsyncTask Show()
    {
        var transition = new AsyncTask();
        transitionShow(transition);
        return transition;
    }

    /// <returns>Succeeds when the view has gone out, which closes it.</returns>
    public AsyncTask Hide()
    {
        announceClosing();
        var transition = new AsyncTask().OnSuccess(Close);
        transitionHide(transition);
        return transition;
    }

    /// <summary>Ends the view without a transition.</summary>
    public void Close()
    {
        announceClosing();
        announceClosed();
        Destroy();
    }

    /// <summary>
    /// Brings the view in and then completes <paramref name="transition"/>; by default a frame later.
    /// </summary>
    protected virtual void transitionShow(AsyncTask transition) => StartRoutine(succeedNextFrame(transition));

    /// <summary>
    /// Takes the view out and then completes <paramref name="transition"/>; by default a frame later.
    /// </summary>
    protected virtual void transitionHide(AsyncTask transition) => StartRoutine(succeedNextFrame(transition));

    protected override void OnDestroyed() => announceClosed();

    private static IEnumerator succeedNextFrame(AsyncTask transition)
    {
        yield return null;
        transition.Success();
    }

    private void announceClosing()
    {
        if (!viewClosingCalled && !viewClosedCalled)
        {
            viewClosingCalled = true;
            BasePresenter?.ViewClosing();
        }
    }

    private void announceClosed()
    {
        if (!viewClosedCalled)
        {
            viewClosedCalled = true;
            BasePresenter?.ViewClosed();
        }
    }
}

/// <summary>A view that knows the type of its presenter.</summary>
public abstract class View<T> : View
    where T : Presenter
{
    protected T? presenter { get; private set; }

    /// <summary>The presenter, for views that think of it as their controller.</summary>
    protected T? controller => presenter;

    public virtual void Init(T presenter) => BasePresenter = this.presenter = presenter;
}
