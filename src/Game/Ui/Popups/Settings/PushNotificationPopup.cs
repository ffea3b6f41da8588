using Velmora.Economy.Ports;
using Velmora.Foundation.Events;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary><paramref name="OnComplete"/> is raised when the popup closes, whatever the answer.</summary>
public sealed record PushNotificationPopupData(EngineEvent? OnComplete) : BasePopupData;

/// <summary>Asks the player to allow notifications.</summary>
public sealed class PushNotificationPopup : ClosablePopup
{
    private IPushNotificationService notifications = null!;
    private EngineEvent? onComplete;

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "ok");

    public override void Init(BasePopupData? data) => onComplete = (data as PushNotificationPopupData)?.OnComplete;

    public override void Close()
    {
        // The approval can arrive after the player has closed the popup.
        if (!IsClosing)
        {
            ClosePopup();
            onComplete?.Invoke();
        }
    }

    protected override Widget Build() => Dialog(
        Kit.Title("notifications"),
        new Column(gap: 18)
        {
            Kit.Portrait("astronaut-sleep"),
            Kit.Body().Keyed("notifications-question"),
            OkButton.Does(() => StartRoutine(notifications.RequestAuthorization(Close))).Wide(200),
        });

    [Inject]
    private void inject(IPushNotificationService notifications) => this.notifications = notifications;
}
