using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Promises;
using Velmora.Game.Composition;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.World.Audio;

namespace Velmora.Game.Ui.Popups;

public delegate void OnPopupShouldBeShownDelegate(Widget popupTransform);

/// <summary>Shows popups one at a time, in the order in which they were asked for.</summary>
public sealed class PopupService(ResourceService resourceService)
{
    private readonly Queue<ShowPopupData> showPopupDataQueue = [];

    /// <summary>Raised for each new popup, for the scene to hang it on its canvas.</summary>
    public event OnPopupShouldBeShownDelegate? OnPopupShouldBeShown;

    /// <summary>The popup on screen, also while it is hiding.</summary>
    public BasePopup? CurrentPopup
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <returns>Succeeds when the popup has had its turn and finished appearing; fails when it can't be made.</returns>
    public AsyncTask ShowPopup<T>(BasePopupData? popupData = null)
        where T : BasePopup
    {
        var request = new ShowPopupData(typeof(T).Name, resourceService.LoadPopup<T>(), popupData, new AsyncTask());
        showPopupDataQueue.Enqueue(request);
        showFromQueue();
        return request.AsyncTest;
    }

    /// <returns>Succeeds when the current popup has gone and the next, if any, has been started.</returns>
    public AsyncTask ClosePopup()
    {
        var closed = new AsyncTask();
        if (CurrentPopup is { } popup)
        {
            popup.Hide().OnSuccess(closed.Success);
        }
        else
        {
            closed.Fail(new InvalidOperationException("No any popup to close"));
        }

        return closed;
    }

    /// <summary>Forgets the waiting popups, whose callbacks belong to a scene that is ending.</summary>
    internal void ClearQueue() => showPopupDataQueue.Clear();

    private void showFromQueue()
    {
        while (CurrentPopup is null && showPopupDataQueue.TryDequeue(out var request))
        {
            try
            {
                show(request);
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
                CurrentPopup?.Destroy();
                CurrentPopup = null;
                request.AsyncTest.Fail(exception);
            }
        }
    }

    private void show(ShowPopupData request)
    {
        var build = request.Popup ?? throw new FileNotFoundException($"There is no template for {request.Name}.");
        var popup = (BasePopup)build();
        CurrentPopup = popup;
        OnPopupShouldBeShown?.Invoke(popup);

        var sound = popup is CantAffordPopup ? SoundsType.UiError : SoundsType.UiPopupAppearing;
        popup.OnStartShow += () => AudioManager.Instance.PlaySound(sound);
        popup.OnStartHide += () => onStartHide(popup, request.PopupData);
        popup.Init(request.PopupData);
        if (!popup.IsClosing)
        {
            popup.Show().OnSuccess(request.AsyncTest.Success);
        }
    }

    private void onStartHide(BasePopup popup, BasePopupData? data)
    {
        // Joined here, so that the queue also moves on after a popup that hides itself.
        popup.Hide().OnSuccess(() =>
        {
            CurrentPopup = null;
            showFromQueue();
        });
        AudioManager.Instance.PlaySound(SoundsType.UiPopupDisappearing);
        data?.OnClose?.Invoke();
    }

    private sealed record ShowPopupData(string Name, Func<Node>? Popup, BasePopupData? PopupData, AsyncTask AsyncTest);
}
