using System.Collections;
using Velmora.Foundation.Timers;

namespace Velmora.Economy.Ports;

/// <summary>
/// Local notifications. Those that announce a timer's end bind themselves to the timer and move with it.
/// </summary>
public interface IPushNotificationService
{
    /// <summary>Whether the player has allowed notifications.</summary>
    bool RequestAuthorized { get; }

    /// <summary>Called once the game's state is built.</summary>
    void Init();

    /// <returns>The notification's id; empty when none was scheduled.</returns>
    string SendNotification(string title, string text, TimeSpan delay);

    /// <summary>Cancels one scheduled notification. A null or empty id is ignored.</summary>
    void ClearNotificationWithId(string? id);

    /// <summary>Cancels every shown and scheduled notification.</summary>
    void ClearAllNotifications();

    /// <summary>Removes the notifications that are being shown.</summary>
    void ResetNotifications();

    void SendGettingStartedNotifications(DateTime appStartTime, int count);

    void SendMineReadyNotification(Timer timer);

    void SendPlanetUnlockedNotification(Timer timer, string planetName);

    void SendBossUpgradeNotification(Timer timer, string bossName);

    /// <summary>
    /// Schedules again the notification of each running timer that was given one, with the texts it was given, and
    /// keeps the new id in the timer. <see cref="ClearAllNotifications"/> takes these too, so it calls for this.
    /// </summary>
    void RenewTimerNotifications(IEnumerable<Timer> timers);

    /// <summary>Schedules the come-back reminders, with an early one on the first day.</summary>
    void SendNudgeNotifications(bool firstDay);

    /// <summary>
    /// A routine that asks for permission and calls <paramref name="onApproved"/> when it is granted.
    /// </summary>
    IEnumerator RequestAuthorization(Action onApproved);

    /// <summary>Whether notifications may be sent.</summary>
    bool CheckAuthorization();
}
