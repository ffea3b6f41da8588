/*
 * Passes notifications on to an INotificationCentre under a single channel. The constructor first
 * drops what the centre still holds and then registers the channel, which has to exist before
 * anything is scheduled on it. The centre's numeric ids travel as invariant text, so that they fit
 * the string ids of the base class, and are parsed back for cancelling.
 */
using System.Collections;
using System.Globalization;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;

namespace Velmora.Online.Notifications;

/// <summary>Sends the game's notifications through one channel of the notification centre.</summary>
public sealed class AndroidPushNotificationService : APushNotificationService
{
    private static readonly TimeSpan shortestDelay = TimeSpan.FromSeconds(60);

    private static readonly NotificationChannel channel = new(
        Id: "Velmora_Works_Channel_1",
        Name: "Velmora_Works_Channel",
        Description: "Velmora Works Notifications",
        Importance: 4,
        CanBypassDoNotDisturb: false,
        ShowsBadge: true,
        HasLights: true,
        Vibrates: true,
        LockScreenVisibility: -1000,
        VibrationPattern: [2, 5, 2]);

    private readonly INotificationCentre centre;

    public AndroidPushNotificationService(INotificationCentre centre, IWords words)
        : base(words)
    {
        // Set before ClearAllNotifications, which already uses it.
        this.centre = centre;
        ClearAllNotifications();
        centre.RegisterChannel(channel);
        RequestAuthorized = true;
    }

    public override void Init()
    {
    }

    public override string SendNotification(string title, string text, TimeSpan delay)
    {
        Log.Info($"APN - Firing notification with title:{title}\ntext:{text}\ntime:{delay}");
        // A delay of 59 seconds, or a negative one, schedules nothing, while exactly 60 goes
        // through. The empty id tells the base class's scheduler that there is nothing to cancel
        // later.
        if (delay < shortestDelay)
        {
            return "";
        }

        var now = Clock.UtcNow;
        // Comparing with the time that remains avoids the exception that now + delay would throw
        // past DateTime.MaxValue; TimeSpan.MaxValue, for example, ends up as DateTime.MaxValue.
        var fireTime = delay < DateTime.MaxValue - now ? now + delay : DateTime.MaxValue;
        var notification = new Notification(title, text, fireTime, 1, SmallIcon: "icon_1", LargeIcon: "icon_0");
        return centre.Schedule(notification, channel.Id).ToString(CultureInfo.InvariantCulture);
    }

    public override void ClearNotificationWithId(string? id)
    {
        // Null, empty and non-numeric ids fail to parse and are ignored.
        if (long.TryParse(id, CultureInfo.InvariantCulture, out var number))
        {
            centre.Cancel(number);
        }
    }

    public override void ClearAllNotifications()
    {
        centre.CancelDisplayed();
        centre.CancelScheduled();
    }

    /// <summary>
    /// Scheduled notifications stay pending.
    /// </summary>
    public override void ResetNotifications() => centre.CancelDisplayed();

    public override IEnumerator RequestAuthorization(Action onApproved)
    {
        yield return null;
        onApproved();
    }

    public override bool CheckAuthorization() => true;
}
