/*
 * Checks which events reach the analytics, attribution and social services, and in what form.
 * Events and Journal read back what each service received, after Start has brought the services up
 * under the faults set beforehand. Events sent before analytics is ready are lost, so the order of
 * Start, Host.Run and SendEvent decides what a test finds. A collector of its own, which answers
 * from another thread, covers the return to the game's thread.
 */
using System.Globalization;
using System.Threading;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Online.Analytics;
using Velmora.Online.Backend;
using Velmora.TestHost.Faults;

namespace Velmora.Online.Tests;

public sealed class AnalyticsTests : OnlineRig
{
    private const string LAUNCH = "app_launch app_version=2.0 platform=android";

    private AnalyticsUtil Reports => Get<AnalyticsUtil>();

    [Fact]
    public void EventsAreDroppedUntilReadyAndThenOnlyTheirNameIsChanged()
    {
        // Sent before the services exist, this must be dropped and not kept for later; the last
        // assertion looks for it in the attribution journal.
        Reports.StartTutorial();
        Start(seconds: 0);
        Reports.SendEvent("too early");
        Host.Run(0.5);

        // A parameter without a value is written as null.
        Reports.SendEvent("Saw Video", "rush_mine");
        Reports.SendEvent("Big Win", "Mine Num", "A b", "planet", "2");
        // A null name ends the parameters, so the pair after it is dropped as well.
        Reports.SendEvent("alone", null, "unused", "unused too");
        // SendEvent turns "Saw Video" into saw_video, whereas SendEventParam passes the name on
        // unchanged. Parameter names such as "Mine Num" keep their form in both.
        Reports.SendEventParam("As Given", []);

        Assert.Equal(
            [LAUNCH, "saw_video rush_mine=null", "big_win Mine Num=A b planet=2", "alone", "As Given"],
            Events());
        Assert.DoesNotContain("af_tutorial_start", Events("attribution"));
    }

    /// <summary>
    /// The number counts launches reported to attribution: none if the backend fails, two if
    /// analytics answers late, after the backend. The last value tells whether analytics events
    /// arrive, which depends on analytics and not on the backend.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late, Fault.None, 2, true)]
    [InlineData(Fault.None, Fault.Late, 1, true)]
    [InlineData(Fault.Fail, Fault.None, 1, false)]
    [InlineData(Fault.Stall, Fault.None, 1, false)]
    [InlineData(Fault.None, Fault.Fail, 0, true)]
    public void TheIdReachesTheServicesWhicheverAnswersFirst(Fault analytics, Fault backend, int launches, bool reports)
    {
        (Faults.Analytics.Fault, Faults.Backend.Fault) = (analytics, backend);

        Start(seconds: 3);
        Reports.SendEvent("later");

        Assert.Equal(Enumerable.Repeat("af_app_launch", launches), Events("attribution"));
        Assert.Equal(reports ? [LAUNCH, "later"] : [], Events());
        // With no entries there is no user to read, so the empty string stands for that case on
        // both sides.
        Assert.Equal(reports ? PlayFabLogin.PlayFabId : "", Journal("analytics").LastOrDefault()?.User ?? "");
        Assert.Equal(launches > 0, Ads.AdsUtil.instance.isRewardedVideoAvailable());
    }

    [Fact]
    public void AReadinessAnswerFromAnotherThreadActsOnlyInTheNextFrame()
    {
        var collector = new ThreadedCollector();
        // The replacement has to be registered before Start, which builds the services and asks
        // the collector for its readiness.
        Override = services => services.AddSingleton<IAnalyticsCollector>(collector);
        Start();

        collector.Worker!.Start();
        // Join makes sure that the answer has been given, so the empty list shows that it was held
        // back and not merely late.
        collector.Worker.Join();
        Assert.Empty(collector.CallingThreads);
        Host.Step();

        // Just the test's own thread may appear, since it is the one that steps the host.
        Assert.Equal([Environment.CurrentManagedThreadId], collector.CallingThreads);
    }

    [Fact]
    public void PurchasesAndTheTutorialReachAllThreeServicesInAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 0.99 with a comma, so an amount formatted in the current culture would
        // fail the comparisons below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Start();
        Reports.PurchaseEvent("300_gold2", 0.99f, "EUR");
        Reports.CompleteTutorial();
        // The culture is restored before the assertions, so a failing one does not leave it
        // changed.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(
            ["iap_purchase iap_bundle_id=300_gold2 platform=android currency=EUR amount=0.99", "tutorial_complete"],
            Events().TakeLast(2));
        Assert.Equal(
            [
                "af_purchase af_currency=EUR af_revenue=0.99 af_quantity=1 af_content_type=300_gold2",
                "af_tutorial_complete",
            ],
            Events("attribution").TakeLast(2));
        Assert.Equal(
            ["activate_app", "purchase", "fb_mobile_tutorial_completion"],
            Journal("social").Select(entry => entry.Name));
        Assert.Contains("purchase amount=0.99 currency=EUR mygame_packagename=300_gold2", Events("social"));
    }

    [Theory]
    [InlineData(Fault.Fail)]
    [InlineData(Fault.Stall)]
    public void ASocialServiceThatNeverStartsIsLeftOut(Fault fault)
    {
        Faults.Social.Fault = fault;
        Start();

        Reports.CompleteTutorial();

        Assert.Empty(Events("social"));
        Assert.Contains("tutorial_complete", Events());
    }

    [Fact]
    public void TheJournalKeepsTheLatestEventsWithinItsBound()
    {
        Start();
        for (var count = 1; count <= 1000; count++)
        {
            Reports.SendEvent($"event {count}", "padding", new string('x', 1000));
        }

        Assert.Equal("event_1000", Journal("analytics")[^1].Name);
        // A thousand events with 1,000 characters of padding make over a million characters. The
        // files together must hold at least MAX_BYTES and at most twice that, so old events are
        // discarded but not too many at once.
        var bytes = new DirectoryInfo(PathOf("analytics")).GetFiles().Sum(file => file.Length);
        Assert.InRange(bytes, EventJournal.MAX_BYTES, 2 * EventJournal.MAX_BYTES);
    }

    private sealed class ThreadedCollector : IAnalyticsCollector
    {
        public Thread? Worker { get; private set; }

        /// <summary>
        /// A set keeps one entry per thread however many calls it makes, so a single element means
        /// that a single thread called.
        /// </summary>
        public HashSet<int> CallingThreads { get; } = [];

        public void EnableCollection()
        {
        }

        /// <summary>
        /// The thread is only prepared here; the test starts it when it wants the answer to come.
        /// </summary>
        public void CheckDependencies(Action<DependencyStatus> onAnswer) =>
            Worker = new Thread(() => onAnswer(DependencyStatus.Available));

        public void SetUserId(string id) => CallingThreads.Add(Environment.CurrentManagedThreadId);

        /// <summary>
        /// Goes through SetUserId so that the calling thread is recorded here too; the name itself
        /// is not used.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => SetUserId(name);
    }
}
