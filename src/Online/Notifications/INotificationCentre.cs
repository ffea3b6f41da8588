namespace Velmora.Online.Notifications;

/// <summary>The platform's notification centre. Cancelling an unknown or already fired id does nothing.</summary>
public interface INotificationCentre
{
    void RegisterChannel(NotificationChannel channel);

    /// <returns>The id to cancel it by.</returns>
    long Schedule(Notification notification, string channelId);

    void Cancel(long id);

    void CancelScheduled();

    void CancelDisplayed();

    /// <summary>Shows what has fallen due. Needed only while the game runs no frames.</summary>
    void DeliverDue();
}

/// <param name="FireTime">In UTC.</param>
public sealed record Notification(
    string Title,
    string Text,
    DateTime FireTime,
    int BadgeNumber,
    string SmallIcon,
    string LargeIcon);

/// <param name="VibrationPattern">In milliseconds.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool ShowsBadge,
    bool HasLights,
    bool Vibrates,
    int LockScreenVisibility,
    IReadOnlyList<int> VibrationPattern);
