using Velmora.Workbench.Balance.Pacing;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Tests.Balance;

public sealed class PacingTests
{
    [Fact]
    public void TheShippedBalanceKeepsItsPace()
    {
        using var report = new StringWriter();
        var card = new Scorecard(report);

        new PacingCheck(card, withDiary: false, leastDays: 0).Run();

        Assert.True(card.Misses == 0, report.ToString());
    }

    [Fact]
    public void DiggingAShaftAgainOrBuyingABoostEndsNoLull()
    {
        var diary = new Diary();
        diary.Entries.AddRange(
        [
            new(TimeSpan.FromDays(1), Milestone.Shaft, Planet: 0, Number: 1),
            new(TimeSpan.FromDays(2), Milestone.BlowUp, Planet: 0, Number: 1),
            new(TimeSpan.FromDays(3), Milestone.Shaft, Planet: 0, Number: 1),
            new(TimeSpan.FromDays(4), Milestone.Boost, Planet: 0, Number: 0),
            new(TimeSpan.FromDays(6), Milestone.Shaft, Planet: 1, Number: 1),
        ]);

        Assert.Equal(TimeSpan.FromDays(4), diary.LongestLull(end: TimeSpan.FromDays(7)));
        Assert.Equal(TimeSpan.FromDays(5), diary.LongestLull(end: TimeSpan.FromDays(11)));
    }
}
