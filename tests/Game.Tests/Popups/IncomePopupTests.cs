/*
 * Checks the popups that tell the player about income: the one shown after time away, and the
 * statistics that compare shafts, elevator and launch pad. The offline tests start with no coins,
 * stay away for a long time and compare the final balance with what was credited on return. The
 * statistics tests level the departments first, then reduce each section to a colour word with an
 * optional mark, so that a whole popup can be compared as one string.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Drawing;
using Velmora.Foundation.Formatting;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Planet;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Game.Tests.Popups;

public sealed class IncomePopupTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyAVideoWatchedToItsEndDoublesTheOfflineIncome(bool toTheEnd, int factor)
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        // With no coins beforehand, the balance after the pause is the income itself. It is
        // credited before the popup is answered, so doubling adds the same amount once more.
        game.Pause(TimeSpan.FromDays(300));
        var earned = game.User.Coins;
        var popup = game.Popup<OfflineIncomePopup>();
        game.RunUntil(() => popup.DoubleButton.Interactable);

        game.Tap(popup.DoubleButton);
        game.WatchVideo(toTheEnd);

        Assert.Equal((earned * factor).FormatNumber(), popup.Coins.Text);
        Assert.False(popup.DoubleButton.Interactable);
        game.RunUntil(() => popup.IsDestroyed, seconds: 2);
        // The mines go on earning while the test runs, so the ratio is compared to three decimals;
        // against 300 days those seconds hardly count.
        Assert.Equal(factor, game.User.Coins / earned, precision: 3);
    }

    [Fact]
    public void WithoutAVideoTheIncomeIsCollectedOnce()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 0 });
        // Set before the restart, so that no video can be loaded for the popup that greets the
        // player.
        game.Faults.Ads.Fault = Fault.Fail;
        game.Restart(away: TimeSpan.FromDays(300));
        var popup = game.Popup<OfflineIncomePopup>();
        var earned = game.User.Coins;
        // Gives a video time to turn up; the button must still be disabled afterwards.
        game.Run(3);
        Assert.False(popup.DoubleButton.Interactable);
        Assert.Equal(earned.FormatNumber(), popup.Coins.Text);

        game.Tap(popup.CollectButton);
        game.RunUntil(() => popup.IsDestroyed, seconds: 1);
        Assert.Equal(1, game.User.Coins / earned, precision: 3);
    }

    [Theory]
    [InlineData(42, "42s")]
    [InlineData(10_807, "3h :7s")]
    [InlineData(86_703, "1d :5m :3s")]
    public void TheTimeAwayLeavesOutEmptyUnits(int seconds, string text)
    {
        using var game = TestGame.Start(Saves.OneShaft);
        game.Popups.ShowPopup<OfflineIncomePopup>(new OfflineIncomePopupData(1, TimeSpan.FromSeconds(seconds)));
        Assert.Contains(text, game.Texts(game.Popup<OfflineIncomePopup>()));
    }

    /// <summary>
    /// The marks stand for shafts, elevator and launch pad in that order. With no extra levels the
    /// elevator gets the alert; 15 more lift levels pass it to the pad, and levels on both clear
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "white red! red", typeof(UpgradeElevatorPopup))]
    [InlineData(15, 0, "white red red!", typeof(UpgradeLaunchingPadPopup))]
    [InlineData(200, 0, "white white red!", typeof(UpgradeLaunchingPadPopup))]
    [InlineData(200, 200, "white white white", null)]
    public void TheSlowestSectionGetsTheAlertAndTheShortcut(int lift, int pad, string marks, Type? shortcut)
    {
        using var game = startLevelled(lift, pad);
        var popup = openStatistics(game);
        Assert.Equal(marks, marksOf(popup));

        var buttons = new[] { popup.UpgradeElevator, popup.UpgradeLaunch }.Where(button => button.Active);
        // SingleOrDefault throws if both shortcuts are active, so this also checks that there is
        // at most one. With none, the popup is closed and no popup should remain.
        game.Tap(buttons.SingleOrDefault() ?? popup.CloseButton);
        game.Run(1);
        Assert.Equal(shortcut, game.Popups.CurrentPopup?.GetType());
    }

    [Theory]
    [InlineData(true, "orange! white white")]
    [InlineData(false, "red! white white")]
    public void ShaftsThatCanGrowGetTheAlertWhenNothingHoldsThemBack(bool haveAllBosses, string marks)
    {
        using var game = startLevelled(200, 200);
        // startLevelled leaves the player without coins, and the shafts only count as able to grow
        // when there is money for it.
        game.User.Coins = 1e9;
        if (!haveAllBosses)
        {
            // Taking the boss from the third shaft turns the mark from orange to red.
            game.Area.Mines[2].SetManager(null);
        }

        Assert.Equal(marks, marksOf(openStatistics(game)));
    }

    [Fact]
    public void SectionsWithoutABossAskForOneAndRatesFollowTheAbilities()
    {
        // Only the lift has a boss, so the other two sections must ask for one.
        using var game = TestGame.Start(Saves.OneShaft with { Level = 30, Adjust = e => e.GiveBoss(1, e.Area.Lift) });
        game.Tap(game.Find<AreaView>().AstronautController.Emoji.EmojiButton);
        var popup = game.Popup<TotalExtractionPopup>();
        Assert.Equal(2, game.Texts(popup).Count(text => text.Contains("Hire a boss", StringComparison.Ordinal)));
        Assert.Equal("white white white", marksOf(popup));

        // Remembers the rate without the ability, which must change on activation and return once
        // the boss relaxes.
        var (boss, plain) = (game.Area.Lift.Manager!, popup.Elevator.RateText.Text);
        boss.Activate();
        Assert.NotEqual(plain, popup.Elevator.RateText.Text);
        game.RunUntil(() => boss.ManagerState == Manager.State.Relaxing, seconds: 121);
        Assert.Equal(plain, popup.Elevator.RateText.Text);
    }

    /// <summary>
    /// The huge sum pays for however many levels are asked; it is then set to zero, so that
    /// affordable shaft upgrades do not colour the result.
    /// </summary>
    private static TestGame startLevelled(int liftLevels, int padLevels)
    {
        var game = TestGame.Start(Saves.Running with { Coins = 1e100 });
        game.Get<DepartmentService>().UpgradeLift(game.Area.Lift, liftLevels);
        game.Get<DepartmentService>().UpgradeWarehouse(game.Area.Warehouse, padLevels);
        game.User.Coins = 0;
        return game;
    }

    private static TotalExtractionPopup openStatistics(TestGame game)
    {
        game.Tap(game.Find<MainScreenTopPanel>().StatsButton);
        return game.Popup<TotalExtractionPopup>();
    }

    /// <summary>The colour of each section's rate, with "!" where the alert shows.</summary>
    private static string marksOf(TotalExtractionPopup popup)
    {
        // A colour missing from this table makes the lookup throw, so an unexpected colour fails
        // the test.
        var names = new Dictionary<Color, string>
        {
            [Color.White] = "white",
            [TotalExtractionPopup.TooSlow] = "red",
            [TotalExtractionPopup.Upgradable] = "orange",
        };
        // This order fixes the order of the words in the expected strings.
        SectionRate[] sections = [popup.Shafts, popup.Elevator, popup.LaunchPad];
        return string.Join(' ', sections.Select(rate => names[rate.RateText.Color] + (rate.Alert.Active ? "!" : "")));
    }
}
