/*
 * Decides what the game's notifications say and when they are due, and leaves delivery to the
 * subclass's SendNotification and ClearNotificationWithId. The timer announcements send nothing
 * themselves: announceEnd attaches a scheduler to the timer, and that delegate cancels the earlier
 * notification and sends the new one when the timer calls it with a delay. The schedulers table
 * remembers which delegate each timer carries, so that it can be replaced or, in
 * RenewTimerNotifications, attached again. Nudges bypass timers and go straight to
 * SendNotification with fixed delays.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Online.Notifications;

/// <summary>
/// The texts and the schedule of the game's notifications. Texts are looked up when they are scheduled.
/// </summary>
public abstract class APushNotificationService(IWords words) : IPushNotificationService
{
    private static readonly Phrase cash = new("cash", "CASH!");
    private static readonly Phrase collect = new("collect", "COLLECT!");

    /// <summary>
    /// Days count from the moment SendNudgeNotifications runs, not from the previous nudge.
    /// </summary>
    private static readonly (int Days, Phrase Title, Phrase Text)[] nudges =
    [
        (1, cash, new("so-much-cash-winning-nification", "So much CASH!!! So much winning!")),
        (3, collect, new("so-much-money-ridiculous-notification", "So much money it's ridiculous.")),
        (7, cash, new("unbelivable--amount-money-notification", "Unbelievable amount of money here!")),
        (14, collect, new("nobody-cares-about-money-notification", "Nobody cares more about your money than me!")),
        (25, cash, new(
            "great-respect--collect-cash-notification",
            "I'd have great respect for you if you collected your cash.")),
    ];

    private static readonly string[] englishFirstDayTexts =
    [
        "Hey champ, let's keep building steam! You've earned enough cash to upgrade some of your stuff!",
        "More cash is flowing in all the time - stop by and see how much you've earned!",
        "The ore must flow! You've earned a nice chunk of cash. Use it to upgrade some mine shafts and earn even more!",
    ];

    /// <summary>
    /// Keys are held weakly, so an entry does not keep a discarded timer alive, even though its
    /// scheduler captures that timer.
    /// </summary>
    private readonly ConditionalWeakTable<Timer, Func<TimeSpan, string?>> schedulers = [];

    public bool RequestAuthorized { get; protected set; }

    public abstract void Init();

    /// <summary>
    /// The result is the id for ClearNotificationWithId; an empty one means that there is nothing
    /// to cancel.
    /// </summary>
    public abstract string SendNotification(string title, string text, TimeSpan delay);

    public abstract void ClearNotificationWithId(string? id);

    public abstract void ClearAllNotifications();

    public abstract void ResetNotifications();

    public abstract IEnumerator RequestAuthorization(Action onApproved);

    public abstract bool CheckAuthorization();

    /// <summary>The game has no getting-started series.</summary>
    public void SendGettingStartedNotifications(DateTime appStartTime, int count)
    {
    }

    public void SendMineReadyNotification(Timer timer) => announceEnd(
        timer,
        words.GetWord("finish", "FINISHED"),
        words.GetWord("your-mine-is-ready-notification", "Your Mine Is Ready!"));

    /// <summary>A planet's name is its own localisation key.</summary>
    public void SendPlanetUnlockedNotification(Timer timer, string planetName) => announceEnd(
        timer,
        words.GetWord("planet-colonized", "PLANET COLONIZED"),
        fill(words.GetWord("planet-is-ready", "Planet {0} Is Ready!"), words.GetWord(planetName, planetName)));

    /// <summary>
    /// The boss name goes into the text as given, whereas a planet name is looked up first.
    /// </summary>
    public void SendBossUpgradeNotification(Timer timer, string bossName) => announceEnd(
        timer,
        words.GetWord("boss-upgraded", "BOSS UPGRADED"),
        fill(words.GetWord("boss-upgrade-ready", "Your Boss Bot {0} Upgrade is Ready!"), bossName));

    public void RenewTimerNotifications(IEnumerable<Timer> timers)
    {
        foreach (var timer in timers)
        {
            // Expired timers have nothing left to announce, and a timer that never went through
            // announceEnd has no scheduler to renew.
            if (!timer.Expired && schedulers.TryGetValue(timer, out var scheduler))
            {
                // Given again, the scheduler is called with the time left, and the timer keeps the new id.
                timer.SetNotificationFunction -= scheduler;
                timer.SetNotificationFunction += scheduler;
            }
        }
    }

    /// <summary>
    /// The returned ids are dropped, so a caller who wants to replace an earlier set has to clear
    /// all notifications first.
    /// </summary>
    public void SendNudgeNotifications(bool firstDay)
    {
        foreach (var (days, title, text) in nudges)
        {
            SendNotification(lookUp(title), lookUp(text), TimeSpan.FromDays(days));
        }

        // This comes on top of the series: 8 hours from now, ahead of the nudge after 1 day.
        if (firstDay)
        {
            SendNotification(lookUp(collect), firstDayText(), TimeSpan.FromHours(8));
        }
    }

    /// <summary>
    /// A translation without {0} comes back unchanged, but a stray brace in one makes string.Format
    /// throw.
    /// </summary>
    private static string fill(string text, string name) => string.Format(CultureInfo.InvariantCulture, text, name);

    private string lookUp(Phrase phrase) => words.GetWord(phrase.Key, phrase.Fallback);

    /// <summary>
    /// English picks one of its three texts at random; other languages share a single translated
    /// one.
    /// </summary>
    private string firstDayText() => words.GetWord("language-code", "EN") == "EN"
        ? englishFirstDayTexts[Rng.Index(englishFirstDayTexts.Length)]
        : words.GetWord("first-notification1", "Idle cash shortage! Build up more mines and earn way more cash!");

    // A timer that is sped up calls every scheduler it was ever given and cancels nothing. To keep one notification
    // per timer, the scheduler does the cancelling and takes its predecessor's place.
    private void announceEnd(Timer timer, string title, string text)
    {
        // Title and text are captured already translated, so a renewal repeats the words found at
        // the announcement.
        Func<TimeSpan, string?> scheduler = delay =>
        {
            // The timer still holds the previous id here, so cancelling has to come before
            // sending. Null or empty means that nothing was scheduled.
            if (timer.GetNotificationId() is { Length: > 0 } earlierId)
            {
                ClearNotificationWithId(earlierId);
            }

            return SendNotification(title, text, delay);
        };
        if (schedulers.TryGetValue(timer, out var predecessor))
        {
            timer.SetNotificationFunction -= predecessor;
        }

        // The table must hold the very delegate that is attached: each call builds a new closure,
        // and -= would not match a different one.
        schedulers.AddOrUpdate(timer, scheduler);
        timer.SetNotificationFunction += scheduler;
    }

    private readonly record struct Phrase(string Key, string Fallback);
}
