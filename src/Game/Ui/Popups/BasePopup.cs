using System.Collections;
using Velmora.Foundation.Events;
using Velmora.Foundation.Promises;

namespace Velmora.Game.Ui.Popups;

public delegate void ClosePopupDelegate();

/// <summary>
/// A dialog over the dimmed game. It is injected, built, given its data and shown, in that order, by the
/// <see cref="PopupService"/>, under whose "Popups/" path every subclass is registered by its name.
/// </summary>
public abstract class BasePopup : Widget
{
    private const float WALLET_BAND_HEIGHT = 62;

    private static readonly Curve animationCurve = new((0, 0), (0.2f, 0.62f), (0.62f, 1.06f), (1, 1));

    private readonly Widget backdrop = new Box(Palette.Dimmer) { TakesInput = true, Opacity = 0 };
    private Widget containerTransform = null!;
    private AsyncTask? showing;
    private AsyncTask? hiding;
    private Routine? animation;

    public event Action? OnStartShow;

    public event Action? OnStartHide;

    /// <summary>Raised when hiding starts, after <see cref="OnStartHide"/>.</summary>
    public EngineEvent OnClose { get; } = new();

    /// <summary>Whether its show animation has ended and it has not begun to hide.</summary>
    public bool IsSettled => showing?.IsDone == true && !IsClosing;

    /// <summary>Whether it has begun to hide. From then on it takes no input.</summary>
    public bool IsClosing => hiding is not null || IsDestroyed;

    protected PopupService PopupService { get; private set; } = null!;

    /// <summary>What the back key does; nothing when null.</summary>
    protected ClosePopupDelegate? baseClosePopup { get; set; }

    /// <summary>Seconds that showing and hiding take.</summary>
    protected virtual float Duration => 0.28f;

    /// <summary>Whether the player's coins and gold are shown above it.</summary>
    protected virtual bool ShowsWallet => false;

    /// <summary>Fills the view from the data. Called once, before the popup is shown and before it starts.</summary>
    public abstract void Init(BasePopupData? data);

    public AsyncTask Show()
    {
        // The scene only logs a fault in Build. Shown all the same, the bare backdrop would block the game for good.
        if (containerTransform is null)
        {
            throw new InvalidOperationException($"{GetType().Name} could not be built.");
        }

        showing = new AsyncTask();

        // It grows from nothing: its first frames are drawn from small pictures, while the full ones are made.
        containerTransform.ExpectArt();
        OnStartShow?.Invoke();
        animation = StartRoutine(animate(isShowing: true, showing.Success));
        return showing;
    }

    /// <summary>Hides and destroys the popup. Asking again only returns the same task.</summary>
    public AsyncTask Hide()
    {
        if (hiding is not null)
        {
            return hiding;
        }

        hiding = new AsyncTask();
        containerTransform.IgnoresInput = true;
        animation?.Stop();
        if (showing?.IsDone == false)
        {
            showing.Success();
        }

        Log.Guard(() => OnStartHide?.Invoke());
        animation = StartRoutine(animate(isShowing: false, () =>
        {
            Destroy();
            hiding.Success();
        }));
        OnClose.Invoke();
        return hiding;
    }

    /// <summary>The visible body, usually a <see cref="Kit.Dialog"/>. The services have been injected.</summary>
    protected abstract Widget Build();

    /// <summary>Closes this popup. A late answer that calls it can't close the one that has come since.</summary>
    protected void ClosePopup()
    {
        if (!IsClosing)
        {
            PopupService.ClosePopup();
        }
    }

    /// <summary>Closes this popup, if it is still open, and asks for the one that follows it.</summary>
    protected void MoveOnTo<T>(BasePopupData data)
        where T : BasePopup
    {
        ClosePopup();
        PopupService.ShowPopup<T>(data);
    }

    protected sealed override void OnCreated()
    {
        Add(backdrop);
        if (ShowsWallet)
        {
            // On a band of its own, which covers the top bar from the first frame to the last: while the backdrop
            // fades in and out, the top bar's wallet would show through beside this one.
            var band = new Box(Palette.Dimmer with { A = 1 }) { TakesInput = true };
            Add(band.With(new WalletBar()).High(WALLET_BAND_HEIGHT).Anchored(Anchor.TopEdge));
        }

        containerTransform = Add(Build().Anchored(Anchor.Center, 0, ShowsWallet ? -34 : -8).Scaled(0));
    }

    protected override void OnUpdate()
    {
        if (baseClosePopup is not null && !IsClosing && this.TakeBackKey())
        {
            baseClosePopup();
        }
    }

    [Inject]
    private void inject(PopupService popupService) => PopupService = popupService;

    private IEnumerator animate(bool isShowing, Action onDone)
    {
        for (var elapsed = 0f; elapsed < Duration; elapsed += GameTime.Delta)
        {
            yield return null;
            pose(isShowing ? elapsed / Duration : 1 - (elapsed / Duration));
        }

        pose(isShowing ? 1 : 0);
        onDone();
    }

    private void pose(float share)
    {
        containerTransform.Scale = new Vector2(animationCurve.Evaluate(share));
        backdrop.Opacity = Math.Min(1, share * 2);
    }
}
