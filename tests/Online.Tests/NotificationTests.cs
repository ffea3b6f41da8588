using Velmora.Economy.Ports;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;
using Velmora.Online.Notifications;

namespace Velmora.Online.Tests;

public sealed class NotificationTests : OnlineRig
{
    private IPushNotificationService Push => Get<IPushNotificationService>();

    private List<Notification> Scheduled => [.. Get<EmbeddedNotificationCentre>().Scheduled];

    private List<double> Delays => Scheduled.ConvertAll(next => (next.FireTime - Clock.UtcNow).TotalSeconds);

    [Fact]
    public void ATimerHasOneNotificationWhichMovesWithItUntilUnderAMinuteIsLeft()
    {
        var timer = new Timer(Clock.UtcNow, TimeSpan.FromSeconds(3600));

        Push.SendMineReadyNotification(timer);
        Push.SendMineReadyNotification(timer);
        Assert.Equal([3600], Delays);

        timer.SpeedUp(TimeSpan.FromSeconds(3539));
        Assert.Equal([61], Delays);

        timer.SpeedUp(TimeSpan.FromSeconds(2));
        Assert.Empty(Delays);
        Assert.Equal("", timer.GetNotificationId());
    }

    [Fact]
    public void AfterAClearingOnlyTheRunningAnnouncedTimersAreScheduledAgainWithTheirTexts()
    {
        var (running, ended, silent) = (hours(2), hours(1), hours(3));
        Push.SendBossUpgradeNotification(running, "NAME");
        Push.SendMineReadyNotification(ended);
        Host.Time.Advance(TimeSpan.FromHours(1));
        Push.ClearAllNotifications();

        Push.RenewTimerNotifications([running, ended, silent]);
        Assert.Equal(("Your Boss Bot NAME Upgrade is Ready!", 3600), (Assert.Single(Scheduled).Text, Delays[0]));
        Assert.Null(silent.GetNotificationId());

        Push.ClearNotificationWithId(running.GetNotificationId());
        Assert.Empty(Scheduled);

        static Timer hours(int count) => new(Clock.UtcNow, TimeSpan.FromHours(count));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ADueNotificationGoesOnceToTheDesktopOrElseToTheLog(bool hasDesktop, bool isMinimised)
    {
        Faults.HasDesktopNotifications = hasDesktop;
        Action pass = isMinimised ? Get<OnlineLifeCycle>().PollWhilePaused : () => Host.Step();
        Push.SendPlanetUnlockedNotification(new Timer(Clock.UtcNow, TimeSpan.FromMinutes(2)), "Glacira");
        Words.Language = "DE";
        pass();
        Assert.Single(Scheduled);

        Host.Time.Advance(TimeSpan.FromMinutes(2));
        pass();
        pass();

        Assert.Equal(hasDesktop ? [("PLANET COLONIZED", "Planet Glacira Is Ready!")] : [], Faults.ShownNotifications);
        Assert.Equal(hasDesktop ? 0 : 1, Host.Log.Lines.Count(line => line.Contains("COLONIZED: Planet Glacira")));
    }

    [Fact]
    public void OnlyItsOwnIdCancelsANotification()
    {
        var idOfEarlierRun = Push.SendNotification("old", "", TimeSpan.FromHours(1));
        Host.Step();
        Restart();
        var id = Push.SendNotification("new", "", TimeSpan.FromHours(1));

        Array.ForEach([null, "", "not a number", idOfEarlierRun], Push.ClearNotificationWithId);
        Push.ResetNotifications();
        Assert.Single(Scheduled);

        Push.ClearNotificationWithId(id);
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void TheFirstDayAddsAnEarlyNudgeWhoseEnglishTextVaries()
    {
        Push.SendNudgeNotifications(firstDay: false);
        Assert.Equal([86400, 259200, 604800, 1209600, 2160000], Delays);

        var texts = Enumerable.Range(0, 30).Select(_ => firstDayText()).ToHashSet();
        Assert.Equal(3, texts.Count);
        Assert.Equal((6, 28800), (Delays.Count, Delays[0]));
    }

    [Theory]
    [InlineData("DE")]
    [InlineData("ES")]
    [InlineData("FR")]
    [InlineData("IT")]
    [InlineData("PT")]
    [InlineData("RU")]
    public void EveryOtherLanguageHasEveryText(string language)
    {
        Words.Language = language;
        Assert.Equal(Words.GetWord("first-notification1", ""), firstDayText());

        Push.SendMineReadyNotification(new Timer(Clock.UtcNow, TimeSpan.FromHours(1)));
        Push.SendPlanetUnlockedNotification(new Timer(Clock.UtcNow, TimeSpan.FromHours(1)), "Glacira");
        Push.SendBossUpgradeNotification(new Timer(Clock.UtcNow, TimeSpan.FromHours(1)), "NAME");

        Assert.Single(Scheduled, next => next.Text.Contains(Words.GetWord("Glacira", "")));
        Assert.Single(Scheduled, next => next.Text.Contains("NAME"));
    }

    private string firstDayText()
    {
        Push.ClearAllNotifications();
        Push.SendNudgeNotifications(firstDay: true);
        return Scheduled[0].Text;
    }
}
