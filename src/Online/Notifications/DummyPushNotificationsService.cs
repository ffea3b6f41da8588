/*
 * Writes notification requests to the log and schedules nothing, while still returning an id for
 * each one so that the base class's timer logic runs as usual.
 */
using System.Collections;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;

namespace Velmora.Online.Notifications;

/// <summary>Only logs, for running without a notification centre.</summary>
public sealed class DummyPushNotificationsService : APushNotificationService
{
    public DummyPushNotificationsService(IWords words)
        : base(words) => ClearAllNotifications();

    public override void Init()
    {
    }

    public override string SendNotification(string title, string text, TimeSpan delay)
    {
        // Being non-empty, the id is handed back to ClearNotificationWithId once a timer that kept
        // it is scheduled again, so the log shows the replacement too.
        var id = Guid.NewGuid().ToString();
        Log.Info($"APN - Firing notification with title:{title}\ntext:{text}\nid:{id}\ntime:{delay}");
        return id;
    }

    public override void ClearNotificationWithId(string? id) => Log.Info($"APN - Clearing Notification with id {id}");

    public override void ClearAllNotifications() => Log.Info("Clearing All Notifications");

    public override void ResetNotifications()
    {
    }

    public override IEnumerator RequestAuthorization(Action onApproved)
    {
        // Runs in the routine's first step, before it yields.
        onApproved();
        yield return null;
    }

    public override bool CheckAuthorization() => true;
}
