/*
 * Covers the small displays on a planet's departments: the boss badge with its button, countdown
 * and siren, and the boost button with its pictures and total. Bosses and boosts are handed out
 * through the services or the model, and the scene is then read to see whether it followed.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Engine.Assets;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.World.Planet.Bosses;
using Velmora.TestHost;

namespace Velmora.Game.Tests.Planet;

public sealed class BadgeTests
{
    [Fact]
    public void AMegaBossIsActivatedByATapWorksRestsAndIsReadyAgain()
    {
        using var game = TestGame.Start(Saves.Running with { Coins = 1e30, Gold = 1e6 });
        var (shaft, boss) = (game.Shaft(0), game.Get<ManagerService>().BuyManager(1)!);
        shaft.AssignManager(boss);
        // One step lets the scene react to the new boss before its badge is looked up.
        game.Step();
        var badge = Assert.Single(shaft.FindAll<SimpleManagerView>());

        game.Tap(badge.ActivateButton);
        game.Run(1.5);
        Assert.Equal((false, true, true), shown());
        // After 1.5 seconds the remainder is rounded down to whole seconds: a duration of 60
        // leaves 58.5 and shows 00:58, which is the duration less 2.
        var left = TimeSpan.FromSeconds(boss.Config.DurationInSeconds(0) - 2);
        Assert.Equal($"{left.Minutes:00}:{left.Seconds:00}", badge.ActivateTimeText.Text);

        game.RunUntil(() => boss.ManagerState == Manager.State.Relaxing, seconds: 600);
        // While the boss rests the countdown stays, paler and without the siren; the button
        // returns once he is idle.
        Assert.Equal((false, true, false), shown());
        Assert.Equal(0.7, badge.ActivateTime.Color.A, 0.001);

        game.RunUntil(() => boss.ManagerState == Manager.State.Idle, seconds: 900);
        Assert.Equal((true, false, false), shown());

        (bool Button, bool Timer, bool Siren) shown() =>
            (badge.ActivateButton.Active, badge.ActivateTime.Active, badge.Siren!.Active);
    }

    [Fact]
    public void AShaftWhoseBossIsPostedElsewhereCanBeWorkedByHandAgain()
    {
        using var game = TestGame.Start(Saves.OneShaft with { Coins = 1e30, Gold = 1e6 });
        var bosses = game.Get<ManagerService>();
        var shaft = game.Shaft(0);
        shaft.AssignManager(bosses.BuyManager(1)!);
        // With a boss posted here the shaft runs by itself, so it offers no button for moving and
        // its worker makes no sound.
        Assert.False(shaft.MoveButton.Active || shaft.Workers[0].ShouldTriggerSound);

        bosses.SwapManagers(game.Area.Lift, 1);
        // After the boss has gone to the lift, the shaft must first come to wait for a tap before
        // the button can be used.
        game.RunUntil(() => shaft.IsWaitingForTap);
        game.Tap(shaft.MoveButton);

        Assert.Equal(Worker.State.WalkingToJob, shaft.Workers[0].CurrentState);
        Assert.Empty(shaft.FindAll<ManagerView>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheOnlyBoostOfItsKindStartsAtOnceAndSeveralAskHowMany(int held)
    {
        using var game = TestGame.Start(Saves.Running);
        game.User.Inventory.Boosts[game.Get<GameConfig>().BoostConfigs[0].Id] = held;

        game.Tap(game.View.WarehouseController.BoostButton);
        game.Tap(game.Popup<BoostInventoryPopup>().GetFirstBoostItem().BuyButton);
        game.Run(1);

        // The two checks exclude each other: one boost held starts without a question, two held
        // open the popup and start nothing yet.
        Assert.Equal(held == 1, game.Area.BoostMultiplier > 1);
        Assert.Equal(held > 1, game.Popups.CurrentPopup is MultipleBoostActivatePopup);
    }

    /// <summary>
    /// The last row runs 2, 10 and 5: the two strongest, 10 and 5, are pictured, but the total adds
    /// all three to 17. The order in which they were started does not matter.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "none", null, "")]
    [InlineData(new[] { 5 }, "x5", null, "x5")]
    [InlineData(new[] { 2, 10 }, "x10", "x2", "x12")]
    [InlineData(new[] { 2, 10, 5 }, "x10", "x5", "x17")]
    public void TheBoostButtonPicturesTheTwoStrongestKinds(int[] running, string first, string? second, string total)
    {
        using var game = TestGame.Start(Saves.Running);
        var indicator = game.View.WarehouseController.ActiveBoosts;
        var kinds = game.Get<GameConfig>().BoostConfigs;

        foreach (var multiplier in running)
        {
            game.Area.AddBoost(Boost.Of(kinds.First(kind => kind.Multiplier == multiplier)));
        }

        Assert.Equal(Sprite.Load($"Boosts/{first}"), indicator.BoostButton.SpriteRenderer.Sprite);
        Assert.Equal(Sprite.Find($"Boosts/{second}"), indicator.SecondBoostSprite.Sprite);
        Assert.Equal(total, string.Concat(game.Texts(indicator)));
    }
}
