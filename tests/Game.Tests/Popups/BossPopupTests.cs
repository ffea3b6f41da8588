/*
 * Plays through hiring, assigning, upgrading and activating bosses by tapping the popups as a
 * player would. Most paths start at the list opened for the lift, go on to a single boss's popup
 * and may end in a refusal, which has to be dismissed before the next step. The helpers at the end
 * build a save with one boss on the lift and walk these paths, so a test states just its amounts
 * and results. Prices are tested at their edge: one unit short is refused, the exact sum leaves
 * zero.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Input;
using Velmora.Game.Ui.Localisation;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.Ui.Sheets;
using Velmora.Game.World.Planet;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Popups;

public sealed class BossPopupTests
{
    /// <summary>
    /// Config ids, which run one ahead of the position in the list: id 1 is Items[0] and id 4 is
    /// Items[3].
    /// </summary>
    private const int DASH = 1;
    private const int PENNY = 4;

    [Fact]
    public void TheStandardBossIsRefusedACoinShortAndHiredOnceAtItsPrice()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var shaft = game.Area.Mines[0];
        // The standard boss costs half of what the shaft's config gives as its initial price.
        var price = shaft.Config.InitialPrice / 2;
        var vacancy = game.Find<AreaView>().MinerControllers[0].AddManagerButton;

        game.User.Coins = price - 1;
        game.Tap(vacancy);
        game.Tap(game.Popup<AddManagerPopup>().BuyManagerButton);
        dismissRefusal(game, "cant-afford-a-boss");
        game.Run(1);
        Assert.Null(game.Popups.CurrentPopup);
        Assert.Null(shaft.Manager);

        game.User.Coins = price;
        game.Tap(vacancy);
        var popup = game.Popup<AddManagerPopup>();
        game.Tap(popup.BuyManagerButton);
        // Calls the handler directly, since a second tap might not get through to a closing popup.
        // A second charge or refusal would show up in the checks below.
        popup.OnBuyButtonClicked();
        game.Run(1);
        Assert.Null(game.Popups.CurrentPopup);
        // The standard boss has config id 0. Without a boss the left side would be null, which
        // does not equal 0.
        Assert.Equal((0, 0), (shaft.Manager?.ConfigId, game.User.Coins));
    }

    [Fact]
    public void AMegaBossIsHiredFromTheListAndEveryWayOutLeadsBackThere()
    {
        using var game = TestGame.Start(Saves.OneShaft);
        var list = openList(game);
        // The last entry keeps its multiplier hidden, yet its hire button still leads to the
        // boss's popup.
        Assert.Equal("???", list.Items[^1].MultiplierText.Text);

        game.Tap(list.Items[^1].HireButton);
        game.Tap(game.Popup<AddManagerPopup>().BuyManagerButton);
        dismissRefusal(game, "cant-afford-a-boss");
        // Tapping in the list proves that it came back after the refusal; the Escape below tests
        // the other way out.
        game.Tap(game.Popup<AssignMegaBossPopup>().Items[0].IconButton);
        game.Popup<AddManagerPopup>();
        game.Press(Key.Escape);

        // Exactly the price of the first boss, so nothing is left after the hire.
        game.User.Coins = 250;
        game.Tap(game.Popup<AssignMegaBossPopup>().ManageBossButton);
        game.Tap(game.Popup<ManageMegaBossesPopup>().Items[0].HireButton);
        game.Tap(game.Popup<AddManagerPopup>().BuyManagerButton);
        game.Run(1);
        Assert.Null(game.Popups.CurrentPopup);
        Assert.Equal((DASH, 0), (game.Area.Lift.Manager?.ConfigId, game.User.Coins));
    }

    [Fact]
    public void AssigningSwapsTwoBossesAndRefreshesEveryCard()
    {
        using var game = TestGame.Start(Saves.Running with
        {
            Adjust = economy =>
            {
                // Dash starts in the second shaft and Penny on the lift, so assigning Dash to the
                // lift must send Penny to Mines[1].
                economy.GiveBoss(DASH, economy.Area.Mines[1], level: 1);
                economy.GiveBoss(PENNY, economy.Area.Lift);
            },
        });
        var list = openList(game);
        var (dash, penny) = (list.Items[0], list.Items[3]);

        game.Tap(dash.AssignButton);

        Assert.Equal((DASH, PENNY), (game.Area.Lift.Manager!.ConfigId, game.Area.Mines[1].Manager!.ConfigId));
        // The list was opened for the lift: Dash now works there and loses the assign button,
        // while Penny, now in the shaft, gets one.
        Assert.Equal(("Elevator", "x2.5", false), shown(dash));
        Assert.Equal(("Shaft # 2", "30%", true), shown(penny));
        Assert.False(list.IsClosing);

        static (string, string, bool) shown(AssignMegaBossItem item) =>
            (item.DepartmentInfoText.Text, item.MultiplierText.Text, item.AssignButton.Active);
    }

    [Fact]
    public void AnUpgradeNeedsCoinsAndThenEndsByItself()
    {
        // One coin below the upgrade's price of 5000.
        using var game = startWithDash(level: 0, coins: 4999);
        game.Tap(openDash(game).UpgradeButton);
        dismissRefusal(game, "cant-afford-to-upgrade-boss");

        game.User.Coins = 5000;
        // The refusal gives way to the list that was already open, so the boss is reached from
        // there; openDash would ask for another list.
        game.Tap(game.Popup<AssignMegaBossPopup>().Items[0].IconButton);
        var popup = game.Popup<AddManagerPopup>();
        game.Tap(popup.UpgradeButton);
        Assert.Equal((0, false), (game.User.Coins, popup.UpgradeButton.Active));

        // Moves the clock without playing the frames between, so the single step that follows has
        // to notice that the upgrade is over.
        game.Host.Time.Advance(TimeSpan.FromMinutes(3));
        game.Step();
        Assert.Equal(1, dashOf(game).Level);
        // Shows the value at the level just reached, then what the next level adds: x2.5 now and
        // 0.5 more after another upgrade.
        Assert.Equal(["Movement speed", "x2.5", "+ 0.5"], game.Texts(popup.Profile.Ability));
        Assert.Equal(["Duration", "2Min 45Sec ", "+ 45Sec "], game.Texts(popup.Profile.Duration));
        Assert.Equal(["UPGRADE", "100,000"], game.Texts(popup.UpgradeButton));
    }

    [Fact]
    public void RushingTakesExactlyItsGoldOrLeadsToTheStore()
    {
        using var game = startWithDash(level: 3);
        var popup = beginUpgrade(game);
        // One short of the 120 gold that finishing costs at this level.
        game.User.Gold = 119;
        game.Tap(popup.Rush.FinishButton);
        dismissRefusal(game, "need-more-gold");
        // Dismissing this refusal leads on to the store, which must be closed before the boss can
        // be opened again.
        game.Tap(game.Popup<StorePopup>().CloseButton);
        Assert.Equal((3, 119), (dashOf(game).Level, game.User.Gold));

        game.User.Gold = 120;
        // The upgrade is still running, so the popup is only opened, not begun anew.
        popup = openDash(game);
        game.Tap(popup.Rush.FinishButton);
        // Having reached level 4, the popup offers neither a further upgrade nor a rush.
        Assert.False(popup.UpgradeButton.IsActiveInScene || popup.Rush.FinishButton.IsActiveInScene);
        // Restarting before the check proves that both the level and the spent gold were saved.
        game.Restart();
        Assert.Equal((4, 0), (dashOf(game).Level, game.User.Gold));
    }

    [Fact]
    public void OnlyAVideoWatchedToItsEndShortensTheWait()
    {
        using var game = startWithDash(level: 2);
        var popup = beginUpgrade(game);
        var timer = dashOf(game).UpgradeTimer!;

        // The upgrade takes an hour and a full video removes 30 minutes: 60 stays 60 after the
        // aborted one, then falls to 30 and to 0.
        foreach (var (toTheEnd, minutesLeft) in ((bool, int)[])[(false, 60), (true, 30), (true, 0)])
        {
            startVideo(game, popup);
            game.WatchVideo(toTheEnd);
            // Seconds go by while the videos play, so a remainder such as 59.9 minutes is rounded
            // up to 60.
            Assert.Equal(minutesLeft, Math.Ceiling(timer.RemainingTime.TotalMinutes));
        }

        Assert.Equal((3, true), (dashOf(game).Level, popup.UpgradeButton.Active));
    }

    [Fact]
    public void AVideoThatOutlastsTheUpgradeChangesNothing()
    {
        using var game = startWithDash(level: 0);
        var popup = beginUpgrade(game);
        var boss = dashOf(game);
        // Leaves three seconds on the timer, so that the upgrade ends while the video is still
        // playing.
        boss.UpgradeTimer!.SpeedUp(boss.UpgradeTimer.RemainingTime - TimeSpan.FromSeconds(3));

        startVideo(game, popup);
        game.RunUntil(() => boss.Level == 1);
        // Makes sure that the video really is still on screen when the level rises.
        Assert.False(game.Find<HouseAd>().IsDestroyed);
        game.WatchVideo();

        // The late reward must neither raise the level to 2 nor start another upgrade.
        Assert.Equal((1, false, true), (boss.Level, boss.IsUpgrading, popup.UpgradeButton.Active));
    }

    [Fact]
    public void ActivatingAWorkingBossDoesNotRestartItsAbility()
    {
        using var game = startWithDash(level: 0);
        var activate = openDash(game).Profile.ActivateButton;
        game.Tap(activate);
        var start = dashOf(game).StartDate;
        // Lets a second go by, so that a restarted ability would have a different start date.
        game.Run(1);
        game.Tap(activate);

        Assert.Equal((true, start), (dashOf(game).IsActive, dashOf(game).StartDate));
    }

    [Fact]
    public void AListEntryFollowsItsBossAndLetsGoOfTheOneBefore()
    {
        using var game = TestGame.Start(Saves.OneShaft with
        {
            Adjust = economy =>
            {
                economy.GiveBoss(DASH, economy.Area.Lift);
                economy.GiveBoss(PENNY);
            },
        });
        // Puts a single entry straight on the stage, without the popup that would normally hold
        // it.
        var item = game.Stage.Root.Add(new ManagerItem());
        var (dash, penny) = (dashOf(game), game.Get<ManagerService>().GetManagers()[1]);
        item.Setup(dash);
        dash.Activate();
        // Ticks the boss by hand; the entry must follow and show the time left, here 01m 05s.
        dash.Tick(TimeSpan.FromSeconds(54.5));
        Assert.Equal([dash.Name, "01m 05s"], game.Texts(item));

        // Reuses the entry for Penny while Dash is still active. When Dash's ability ends, an
        // entry still listening to him would change its text.
        item.Setup(penny);
        game.RunUntil(() => !dash.IsActive, seconds: 70);
        Assert.Equal([penny.Name], game.Texts(item));
        Assert.True(item.AssignButton.Active);
    }

    /// <summary>
    /// Puts Dash on the lift at the given level. The default of 1e9 coins keeps prices out of tests
    /// that are not about them.
    /// </summary>
    private static TestGame startWithDash(int level, double coins = 1e9) => TestGame.Start(Saves.OneShaft with
    {
        Coins = coins,
        Adjust = economy => economy.GiveBoss(DASH, economy.Area.Lift, level),
    });

    /// <summary>
    /// Looks the boss up on every call, so that it can also be used after a restart, when an
    /// earlier reference may be stale. Throws if the lift has no boss and a member is used.
    /// </summary>
    private static Manager dashOf(TestGame game) => game.Area.Lift.Manager!;

    /// <summary>
    /// Opens the list from code for the lift, so assigning from it means assigning to the lift.
    /// </summary>
    private static AssignMegaBossPopup openList(TestGame game)
    {
        game.Popups.ShowPopup<AssignMegaBossPopup>(new AssignMegaBossPopupData(game.Area.Lift));
        return game.Popup<AssignMegaBossPopup>();
    }

    private static AddManagerPopup openDash(TestGame game)
    {
        game.Tap(openList(game).Items[0].IconButton);
        return game.Popup<AddManagerPopup>();
    }

    /// <summary>
    /// Needs enough coins for the upgrade, since it returns the popup without checking that the
    /// upgrade began.
    /// </summary>
    private static AddManagerPopup beginUpgrade(TestGame game)
    {
        var popup = openDash(game);
        game.Tap(popup.UpgradeButton);
        return popup;
    }

    /// <summary>
    /// The button is not ready at once, so a tap without this wait could go nowhere.
    /// </summary>
    private static void startVideo(TestGame game, AddManagerPopup popup)
    {
        game.RunUntil(() => popup.Rush.WatchVideoButton.Interactable);
        game.Tap(popup.Rush.WatchVideoButton);
    }

    /// <summary>
    /// Checks the reason for the refusal through its localisation key and closes it, which frees
    /// the way for whatever comes next.
    /// </summary>
    private static void dismissRefusal(TestGame game, string key)
    {
        var refusal = game.Popup<CantAffordPopup>();
        Assert.Contains(Words.Get(key), game.Texts(refusal));
        game.Tap(refusal.CloseButton);
    }
}
