using System.Collections;
using Velmora.Foundation.Hosting;

namespace Velmora.Online.Notifications;

/// <summary>
/// Holds notifications while the game runs and hands the due ones to the desktop, or else to the log.
/// </summary>
public sealed class EmbeddedNotificationCentre : INotificationCentre
{
    private readonly IDesktopNotifications? desktop;
    private readonly HashSet<string> channelIds = [];
    private readonly List<(long Id, Notification Notification)> scheduled = [];

    // Ids outlive the run in the preferences. Counting on from the clock keeps an old one from naming a new
    // notification.
    private long lastId = Clock.UtcNow.Ticks;

    public EmbeddedNotificationCentre(IDesktopNotifications? desktop = null)
    {
        this.desktop = desktop;
        Ambient.Current.Routines.Start(deliverEveryFrame());
    }

    /// <summary>What is still to fire, soonest first.</summary>
    public IEnumerable<Notification> Scheduled => scheduled.Select(entry => entry.Notification);

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.Id);

    public long Schedule(Notification notification, string channelId)
    {
        if (!channelIds.Contains(channelId))
        {
            throw new ArgumentException($"No channel {channelId} is registered.", nameof(channelId));
        }

        var place = scheduled.FindLastIndex(entry => entry.Notification.FireTime <= notification.FireTime) + 1;
        scheduled.Insert(place, (++lastId, notification));
        return lastId;
    }

    public void Cancel(long id) => scheduled.RemoveAll(entry => entry.Id == id);

    public void CancelScheduled() => scheduled.Clear();

    /// <summary>Does nothing: once shown, a notification belongs to the desktop.</summary>
    public void CancelDisplayed()
    {
    }

    public void DeliverDue()
    {
        while (scheduled is [var (_, due), ..] && due.FireTime <= Clock.UtcNow)
        {
            scheduled.RemoveAt(0);
            if (desktop?.TryShow(due.Title, due.Text) != true)
            {
                Log.Info($"APN - Notification: {due.Title}: {due.Text}");
            }
        }
    }

    private IEnumerator deliverEveryFrame()
    {
        while (true)
        {
            yield return null;
            Log.Guard(this, static centre => centre.DeliverDue());
        }
    }
}
