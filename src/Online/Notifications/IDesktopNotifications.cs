namespace Velmora.Online.Notifications;

/// <summary>The desktop's own notifications, provided by a host that has any.</summary>
public interface IDesktopNotifications
{
    /// <summary>Shows one without blocking; false when this desktop has no notifications.</summary>
    bool TryShow(string title, string text);
}
