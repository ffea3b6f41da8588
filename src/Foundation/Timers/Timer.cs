using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Timers;

/// <summary>
/// A countdown on the UTC wall clock, so it runs on while the game is closed. It does nothing by itself: the first
/// <see cref="Tick"/> or <see cref="Finish"/> that finds it expired raises <see cref="OnExpire"/>.
/// </summary>
public class Timer(DateTime startTime, TimeSpan duration) : IProcessor
{
    private Func<TimeSpan, string?>? setNotificationFunction;
    private string? notificationId;
    private bool expiredCalled;

    /// <summary>Raised at most once in the timer's life.</summary>
    public event Action? OnExpire;

    /// <summary>
    /// Schedules the notification of the timer's end: given the delay, it answers with the notification's id, or with
    /// an empty text when it declines. A scheduler is called as it is added, and again when the timer is sped up.
    /// </summary>
    public event Func<TimeSpan, string?>? SetNotificationFunction
    {
        add => attach(value, RemainingTime);
        remove => setNotificationFunction -= value;
    }

    public DateTime StartTime { get; private set; } = startTime;

    public TimeSpan Duration { get; } = duration;

    public DateTime EndTime => shift(StartTime, Duration.Ticks);

    public bool Expired => Clock.UtcNow >= EndTime;

    /// <summary>Never negative.</summary>
    public TimeSpan RemainingTime => TimeSpan.FromTicks(Math.Max(0, EndTime.Ticks - Clock.UtcNow.Ticks));

    /// <summary>Adds a scheduler to a timer that starts now: it is called with the whole duration.</summary>
    public void SetNotification(Func<TimeSpan, string?>? scheduler) => attach(scheduler, Duration);

    public string? GetNotificationId() => notificationId;

    /// <summary>Brings the end nearer and, if a notification is bound to it, schedules that anew.</summary>
    public void SpeedUp(TimeSpan skipTime)
    {
        StartTime = shift(StartTime, -(Int128)skipTime.Ticks);
        if (!string.IsNullOrEmpty(notificationId))
        {
            notificationId = setNotificationFunction?.Invoke(RemainingTime);
        }
    }

    public void Finish()
    {
        StartTime = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        announceExpiry();
    }

    public virtual void Tick(TimeSpan delta) => announceExpiry();

    // A finished timer starts at the earliest date there is, so its arithmetic must stop at the calendar's ends.
    private static DateTime shift(DateTime time, Int128 ticks) =>
        new((long)Int128.Clamp(time.Ticks + ticks, 0, DateTime.MaxValue.Ticks), time.Kind);

    private void attach(Func<TimeSpan, string?>? scheduler, TimeSpan delay)
    {
        setNotificationFunction += scheduler;
        notificationId = scheduler?.Invoke(delay);
    }

    private void announceExpiry()
    {
        if (!expiredCalled && Expired)
        {
            // Marked first, because a handler may tick or finish this timer again.
            expiredCalled = true;
            OnExpire?.Invoke();
        }
    }
}
