/*
 * Plays two monkey runs from the same seed for two minutes each and expects equal text from both,
 * then checks that the first run got far enough to mean something: enough frames, journal entries
 * and popups.
 */
using Velmora.Sandbox;
using Velmora.Workbench.Monkey;

namespace Velmora.Workbench.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void ASeedPlaysForItsMinutesAndReplaysTheSame()
    {
        var (first, second) = (new MonkeyRun(seed: 7), new MonkeyRun(seed: 7));

        first.Play(minutes: 2);
        second.Play(minutes: 2);

        Assert.Equal(first.ToString(), second.ToString());
        // Two minutes at 60 frames a second is about 7,200 frames; a run that ended early would
        // fall below that.
        Assert.InRange(first.Journal.Frames, SandboxHost.FramesIn(2 * 60), int.MaxValue);
        Assert.InRange(first.Journal.Count, 100, int.MaxValue);

        // None of these opens but by a tap.
        Assert.Superset(
            new HashSet<string> { "UpgradeMinePopup", "UpgradeElevatorPopup", "AddManagerPopup", "StorePopup" },
            first.Journal.Popups);
    }
}
