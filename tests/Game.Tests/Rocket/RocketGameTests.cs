/*
 * Checks the rocket minigame, from its stake and the video before it to the launch, the payout and
 * the wait for the next round. Most tests begin with startLaterRound, which prepares a round with
 * a fixed prize on a planet without income, so the wallet shows just what the round paid. launchAt
 * lets the fuel run down to a level and taps, and closeResult waits for the result, reads it and
 * closes it. Closing the result matters, because the round stays active until then and the wait is
 * counted from that moment.
 */
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Foundation.Formatting;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Sheets;
using Velmora.Game.World.Minigame;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Rocket;

public sealed class RocketGameTests
{
    private const double PRIZE = 1_000_000;

    /// <summary>
    /// The zone's edge at 0.4 is worth a quarter of the prize. Halfway to it, at 0.7, stands half
    /// of that quarter, 125,000; halfway through the zone, at 0.2, stands 250,000 + 750,000 / 2 =
    /// 625,000. The 1,000 is a floor that shows on a full tank and adds nothing further down.
    /// </summary>
    [Theory]
    [InlineData(1f, 1_000)]
    [InlineData(0.7f, 125_000)]
    [InlineData(0.4f, 250_000)]
    [InlineData(0.2f, 625_000)]
    [InlineData(0f, 1_000_000)]
    public void ThePrizeGrowsSlowlyToTheZoneAndSteeplyInsideIt(float fuel, double coins) =>
        Assert.Equal(coins, new PrizeCurve(PRIZE, 1_000, ZoneEdge: 0.4f).GetCoins(fuel), tolerance: 0.1);

    [Fact]
    public void TheFirstRoundIsExplainedAndStakesSixHoursOfEveryPlanet()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var rates = game.Get<AreaService>().Areas.Select(TotalExtractionService.CalculateAreaTotalExtractionBoosted);
        var stake = 6 * 3600 * rates.Sum();
        var panel = openPanel(game);
        Assert.Contains(stake.FormatNumber(), game.Texts(panel));

        game.Tap(panel.StartMinigameButton);
        var rules = game.Popup<MinigameTutorialPopup>();
        // Escape must not dismiss the rules, and the tank must stay full while they are open; the
        // OK button is tapped only after that check.
        game.Press(Key.Escape);
        game.Run(1);
        var view = game.Find<MiniGameView>();
        Assert.Equal(1, view.Rocket.Gauge.Fuel);

        game.Tap(rules.OkButton);
        // The prize is worked out from the fuel that launchAt returns, not from the 0.1 asked for,
        // as the tank may have dropped a little further by the tap.
        var won = new PrizeCurve(stake, 0, FuelGauge.PUSH_ZONE).GetCoins(launchAt(game, 0.1f));
        Assert.Equal($"You earned\n<sprite index=0> {won.FormatNumber()}!", closeResult(game)[1]);
        Assert.True(view.IsDestroyed);
        Assert.False(game.Get<MiniGameService>().IsMiniGameActive);
    }

    /// <summary>
    /// The sums are ranges because the fuel at the tap can lie slightly under the figure asked for.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, 30_000, 45_000)]
    [InlineData(0.15f, true, 625_000, 650_000)]
    public void ALaunchPaysTheShownPrizeOnceAndFliesOnlyFromTheZone(float fuel, bool flies, double least, double most)
    {
        using var game = startLaterRound();
        // A video that is cut short pays nothing, so the coins checked below come from the launch
        // alone.
        game.WatchVideo(toTheEnd: false);
        var view = game.Find<MiniGameView>();
        List<bool> endings = [];
        view.Rocket.OnGameOver += (hasFlown, _) => endings.Add(hasFlown);

        launchAt(game, fuel);
        // A second tap after the launch must neither end the round again nor pay twice.
        game.Tap(view.Input);
        game.Run(10);

        Assert.Equal([flies], endings);
        Assert.InRange(game.User.Coins, least, most);
        Assert.Equal(game.User.Coins.FormatNumber(), view.Screen.PrizeText);
        Assert.True(game.Get<MiniGameService>().IsMiniGameActive);
        Assert.Equal("Nice!", closeResult(game)[0]);
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Fact]
    public void AnEmptyTankBurstsTheRocketAndOnlyTheVideoPays()
    {
        using var game = startLaterRound();
        game.WatchVideo();
        var view = game.Find<MiniGameView>();

        game.Run(4.5);
        Assert.True(view.Rocket.IsDraining);
        // The tank lasts longer than 4.5 seconds but less than 8; the tap after the explosion
        // comes too late to launch.
        game.RunUntil(() => view.Rocket.Effector.HasExploded, seconds: 3.5);
        game.Tap(view.Input);

        Assert.Equal(MoodType.Angry, view.Screen.Astronaut.Mood);
        Assert.Equal("Whoops!", closeResult(game)[0]);
        // The video watched to its end is worth a tenth of the prize, and the burst rocket adds
        // nothing to it.
        Assert.Equal(100_000, game.User.Coins);
    }

    [Fact]
    public void AFailedVideoPaysNothingAndStillStartsTheRound()
    {
        using var game = startLaterRound(Fault.Fail);
        game.RunUntil(() => game.Find<RocketController>().IsDraining);
        Assert.Equal(0, game.User.Coins);
    }

    [Fact]
    public void ATapBeforeTheStartEndsNothing()
    {
        // The stalled video holds the round back, so the tap reaches a rocket that is not draining
        // yet.
        using var game = startLaterRound(Fault.Stall);
        game.Tap(game.Find<MiniGameInput>());
        game.Run(3);

        Assert.Null(game.Popups.CurrentPopup);
        Assert.Equal(0, game.User.Coins);
    }

    [Fact]
    public void TheWaitRunsFromTheClosedResultAndSurvivesARestart()
    {
        using var game = startLaterRound();
        game.WatchVideo(toTheEnd: false);
        launchAt(game, 0.9f);
        // These 20 seconds pass with the result still open. Of a two-minute wait, 50 seconds away
        // leave 01:10, less the few seconds spent on opening the panel; had the wait begun at the
        // launch, under a minute would be left.
        game.Run(20);
        closeResult(game);

        game.Restart(away: TimeSpan.FromSeconds(50));
        var button = openPanel(game).StartMinigameButton;
        game.Tap(button);
        Assert.False(game.Get<MiniGameService>().IsMiniGameActive);
        Assert.Matches("^Ready In: 01:0[6-9]$", button.Text);

        game.Run(70);
        Assert.Equal("Play Now", button.Text);
        game.Tap(button);
        Assert.True(game.Get<MiniGameService>().IsMiniGameActive);
    }

    [Fact]
    public void AnUnreadableRecordCountsAsAbsent()
    {
        string[] records =
        [
            "{broken",
            "null",
            "{}",
            """{"LastTimePlayed":"soon","HasWatchedAd":false}""",
            """{"LastTimePlayed":7,"HasWatchedAd":false}""",
        ];
        using var game = TestGame.Start(Saves.NoShaft);
        Assert.All(records, record =>
        {
            Preferences.SetString(MiniGameService.PREFS_DATA_KEY, record);
            // A new service for each record, so that it meets the text just stored instead of the
            // state of the running game.
            Assert.True(new MiniGameService(game.Popups, game.User).CanPlay);
        });
    }

    [Fact]
    public void ClosingTheGameDuringTheVideoStartsNoRound()
    {
        using var game = startLaterRound();
        game.Sheet<HouseAd>();

        game.Restart();

        Assert.False(game.Get<MiniGameService>().IsMiniGameActive);
    }

    /// <summary>On a planet that earns nothing, so that every coin comes from the round.</summary>
    private static TestGame startLaterRound(Fault video = Fault.None)
    {
        var game = TestGame.Start(Saves.NoShaft);
        // With 0 stored here the round starts without the rules, which would otherwise hold it up.
        Preferences.SetInt(MiniGameService.MINIGAME_TUTORIAL_IS_SHOWN_KEY, 0);
        game.Run(1);
        game.Faults.Ads.Fault = video;
        // Called directly with a fixed prize, because the panel's stake is drawn from the planets'
        // income and there is none here.
        game.Get<MiniGameService>().PrepareGame(PRIZE);
        return game;
    }

    private static RocketPanel openPanel(TestGame game)
    {
        game.Tap(game.Ui.MainScreen.BoostButton);
        return game.Popup<DoubleEarningPopup>().RocketPanel;
    }

    /// <returns>The fuel that was left.</returns>
    private static float launchAt(TestGame game, float fuel)
    {
        var gauge = game.Find<FuelGauge>();
        game.RunUntil(() => gauge.Fuel <= fuel);
        game.TapAt(Screen.Center);
        return gauge.Fuel;
    }

    /// <returns>Its texts.</returns>
    private static IReadOnlyList<string> closeResult(TestGame game)
    {
        game.RunUntil(() => game.Popups.CurrentPopup is InfoPopup);
        var result = game.Popup<InfoPopup>();
        // Read before the tap on OK, while the popup is still there; the heading comes first and
        // the sum second.
        var texts = game.Texts(result);
        game.Tap(result.OkButton);
        game.Run(0.5);
        return texts;
    }
}
