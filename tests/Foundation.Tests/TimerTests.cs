/*
 * Checks the expiry, speeding up, notifications and rush price of timers against the sandbox
 * clock. Timers are built from Clock.UtcNow, and time passes when Host.Time is advanced or a start
 * is set in the past.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Timers;

namespace Velmora.Foundation.Tests;

public sealed class TimerTests : SandboxTest
{
    private static readonly TimeSpan hour = TimeSpan.FromHours(1);

    [Fact]
    public void ExpiryIsAnnouncedOnceByTheFirstTickAtTheEnd()
    {
        var timer = new Timer(Clock.UtcNow, hour);
        timer.OnExpire += () => Note("expired");
        timer.OnExpire += timer.Finish;
        // One clock tick short of the end, even a Tick given a whole hour announces nothing: the
        // clock decides, not the argument. Once the end is reached Expired is true, but the
        // handlers wait for the next Tick.
        Host.Time.Advance(hour - TimeSpan.FromTicks(1));
        timer.Tick(hour);
        Host.Time.Advance(TimeSpan.FromTicks(1));
        Assert.Equal((true, ""), (timer.Expired, Trail));

        timer.Tick(default);
        timer.Tick(default);
        Assert.Equal("expired", Trail);
    }

    [Fact]
    public void DatesStopAtTheEndsOfTheCalendar()
    {
        var finished = new Timer(Clock.UtcNow, hour);
        finished.Finish();
        finished.SpeedUp(hour);
        Assert.Equal(TimeSpan.Zero, finished.RemainingTime);
        // Adding TimeSpan.MaxValue to a date would overflow, so the end has to be capped.
        Assert.False(new Timer(Clock.UtcNow, TimeSpan.MaxValue).Expired);
    }

    [Fact]
    public void SpeedingUpMovesTheNotificationUntilTheSchedulerDeclines()
    {
        // With 10 of 60 minutes gone, the delays are 50, then 20, then 0 instead of -10. The empty
        // id returned for zero replaces the earlier "id".
        var timer = new Timer(Clock.UtcNow.AddMinutes(-10), hour);
        timer.SetNotificationFunction += delay =>
        {
            Note($"{delay.TotalMinutes}");
            return delay > TimeSpan.Zero ? "id" : "";
        };
        for (var i = 0; i < 3; i++)
        {
            timer.SpeedUp(hour / 2);
        }

        Assert.Equal(("50, 20, 0", ""), (Trail, timer.GetNotificationId()));
    }

    /// <summary>
    /// The full price is 100 and the lowest 25. With 20 of 60 minutes left, 33.3 rounds up to 34;
    /// with 10 left, 16.7 is raised to 25. A start an hour ahead leaves 120 minutes and costs 200,
    /// and a zero duration must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 50)]
    [InlineData(60, 40, 34)]
    [InlineData(60, 50, 25)]
    [InlineData(60, -60, 200)]
    [InlineData(0, 0, 25)]
    public void TheRushPriceIsTheRemainingShareRoundedUp(int minutes, int passed, double price)
    {
        var timer = new UnlockingTimer(Clock.UtcNow.AddMinutes(-passed), TimeSpan.FromMinutes(minutes), 100, 25);
        Assert.Equal(price, timer.UnlockingCost);
    }
}
