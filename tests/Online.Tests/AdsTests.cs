/*
 * Checks that a request for a rewarded video gets one answer, whether the video is watched,
 * cancelled, replaced or broken off by a failing service. The show helper records answers in a
 * shared list, Player.Choose stands for the viewer, and Faults.Ads decides how the service
 * behaves. Time passes only through Host, so a test has to run it before a load, a timeout or a
 * retry can happen.
 */
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Online.Ads;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

public sealed class AdsTests : OnlineRig
{
    /// <summary>
    /// Holds placement and answer in order of arrival, so a missing, doubled or misdirected answer
    /// shows up in one comparison.
    /// </summary>
    private readonly List<string> answers = [];

    private static bool IsMarkedWatching => Preferences.HasKey(UtilConstants.WATCHING_AD_KEY);

    private AdsUtil Videos => Get<AdsUtil>();

    [Theory]
    [InlineData(true, Fault.None)]
    [InlineData(false, Fault.None)]
    [InlineData(true, Fault.Late)]
    public void AVideoIsAnsweredOnceAndReportedStepByStep(bool watchesOut, Fault fault)
    {
        Faults.Ads.Fault = fault;
        Start(seconds: 0.2);
        Videos.Init();
        Host.Run(5);

        show("welcome");
        Host.Run(10);
        Assert.True(IsMarkedWatching);
        Player.Choose(watchesOut);
        // The second choice comes after the video has been answered and must change nothing.
        Player.Choose(true);
        Host.Run(100);

        Assert.Equal([$"welcome {watchesOut}"], answers);
        Assert.False(IsMarkedWatching);
        // The reward is reported only for a video watched to its end, while ad_cancel closes the
        // list in both cases.
        string[] reward = watchesOut ? ["ad_reward_granted"] : [];
        Assert.Equal(
            ["app_launch", "ad_requested", "saw_video", "ad_on_screen", .. reward, "ad_cancel"],
            Journal("analytics").Select(entry => entry.Name));
        Assert.True(Get<IAdNetwork>().IsReady(AdsUtil.MAIN_TAG));
    }

    [Fact]
    public void WithNothingReadyTheAnswerIsFalseAtOnce()
    {
        // Zero seconds leave no time for a video to load.
        Start(seconds: 0);

        show("early");

        Assert.Equal(["early False"], answers);
        Assert.False(IsMarkedWatching);
    }

    [Fact]
    public void ASecondRequestTakesOverTheVideo()
    {
        Start();

        show("first");
        // The second request answers the first with False and takes over the video on screen, so
        // one showing serves both.
        show("second");
        Host.Run(1);
        Player.Choose(true);

        Assert.Equal(["first False", "second True"], answers);
        Assert.Equal(1, Player.Shown);
    }

    [Theory]
    [InlineData(Fault.Fail, 0)]
    [InlineData(Fault.Stall, 0)]
    [InlineData(Fault.Stall, 1)]
    public void AServiceThatBreaksDownIsAnsweredForAndTheNextVideoPlays(Fault fault, double afterSeconds)
    {
        Start();
        // With 0 the service is broken before the request; with 1 the video starts normally and
        // the service breaks down a second later.
        Faults.Ads.Fault = afterSeconds == 0 ? fault : Fault.None;
        show("broken");
        Host.Run(afterSeconds);
        Faults.Ads.Fault = fault;
        // A video that never starts must be answered for within 6 seconds, one that hangs midway
        // within 100.
        Host.Run(afterSeconds == 0 ? 6 : 100);
        Assert.Equal(["broken False"], answers);
        Assert.False(IsMarkedWatching);

        Faults.Ads.Fault = Fault.None;
        poll(seconds: 20);
        show("mended");
        Host.Run(1);
        Player.Choose(true);

        Assert.Equal(["broken False", "mended True"], answers);
    }

    [Theory]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void PollingAServiceWithoutAdsNeverSpinsAndRecovers(Fault fault)
    {
        Start();
        show("uses up the fallback");
        Host.Run(1);
        // The fault is set while the video is still open, so no replacement can load once it
        // closes.
        Faults.Ads.Fault = fault;
        Player.Choose(false);
        Host.Run(100);
        var loadsBefore = Faults.AdLoads;

        Assert.False(poll(seconds: 30));
        // Thirty seconds of asking in each frame may cause 2 to 7 loads: at least two, so that
        // retries are proven, but far from one per frame.
        Assert.InRange(Faults.AdLoads - loadsBefore, 2, 7);

        Faults.Ads.Fault = Fault.None;
        Assert.True(poll(seconds: 16));
    }

    [Fact]
    public void QuittingDuringAVideoLeavesNoMarkForTheNextRun()
    {
        Start();
        show("interrupted");

        Restart();

        Assert.False(IsMarkedWatching);
    }

    private void show(string placement) =>
        Videos.ShowVideoAd(placement, answer => answers.Add($"{placement} {answer}"));

    /// <summary>
    /// Asks for a video in each frame, as a visible button would, and returns the answer after the
    /// last one.
    /// </summary>
    private bool poll(double seconds)
    {
        for (var frame = 0; frame < Sandbox.SandboxHost.FramesIn(seconds); frame++)
        {
            Videos.isRewardedVideoAvailable();
            Host.Step();
        }

        return Videos.isRewardedVideoAvailable();
    }
}
