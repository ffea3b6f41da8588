/*
 * Teaches the first planet's basics in steps 0 to 9: buying a shaft, working it, the lift and the
 * launchpad by hand, hiring a boss for each, and one upgrade. FtueManager runs the steps by index
 * and stores the next index only when a step has ended, so a step that was cut short runs again
 * from its top. Each step therefore looks at the planet before it teaches, and skips what is
 * already done. A lesson typically waits for the planet, blocks other input, points at a target
 * and then gives input back. Steps 0 to 6 keep the common controls hidden until step 7 shows them.
 */
using System.Collections;
using Velmora.Economy.Model;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.World.Planet.Departments;
using Velmora.Game.World.Planet.Workers;
using static Velmora.Game.Ui.Tutorial.PointerHand;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>The first shaft, its three workers, and their bosses. A lesson already learnt is passed over.</summary>
internal static class FirstShaftSteps
{
    /// <summary>
    /// Exactly the wallet of a new player in buyFirstShaft, but only a lower limit for a veteran.
    /// </summary>
    private const double STARTING_COINS = 75;

    /// <summary>
    /// On a second run with the shaft already bought, the count is 1 and the step ends without
    /// reporting the tutorial's start again.
    /// </summary>
    [TutorialStep(0)]
    public static IEnumerator Ftue0(FTUEReferances refs)
    {
        yield return hideControls(refs);
        if (refs.FirstPlanet.Mines.Count == 0)
        {
            yield return buyFirstShaft(refs);
            refs.EndTutorialBlocking();
            refs.Analytics.StartTutorial();
        }
    }

    [TutorialStep(1)]
    public static IEnumerator Ftue1(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return block(refs);
        yield return Wait.Seconds(1.7);
        // Must come before MinerControllers[0] is read, as a game that was closed early may come
        // back at this step without a shaft.
        yield return ensureFirstShaft(refs);
        refs.GameManager.SaveAll();
        var shaft = refs.View.MinerControllers[0];
        // A shaft with a boss needs no tap, so only the lesson is skipped; input is still given
        // back and the event still sent.
        if (!shaft.HasManager)
        {
            refs.disableFirstMineManager();
            var prompt = start(shaft, shaft.Workers[0], Down, "tap-drillbot-tutorial");
            yield return refs.PointAt(prompt with { ShowsTop = true });
            yield return untilIdle(shaft.Workers[0]);
        }

        refs.TurnInputBackOn();
        refs.Analytics.SendEvent("tutorial_1");
    }

    [TutorialStep(2)]
    public static IEnumerator Ftue2(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return block(refs);
        // Waits longer when the game has only just started: at 1.0 on the clock it waits 2
        // seconds, at 40 only 0.2.
        yield return Wait.Seconds(GameTime.UnscaledNow > 1.5 ? 0.2 : 2);
        yield return ensureFirstShaft(refs);
        var lift = refs.View.LiftController;
        if (!lift.HasManager)
        {
            refs.disableFirstMineManager();
            var prompt = start(lift, lift.Workers[0], Left, "tutorial-keep-lift");
            yield return refs.PointAt(prompt with { StaysLit = true });
        }

        refs.TurnInputBackOn();
        refs.Analytics.SendEvent("tutorial_2");
        refs.Analytics.SendEvent("tutorial_2b");
    }

    [TutorialStep(3)]
    public static IEnumerator Ftue3(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return Wait.Seconds(0.5);
        yield return block(refs);
        yield return ensureFirstShaft(refs);
        var (lift, pad) = (refs.View.LiftController, refs.View.WarehouseController);
        // A boss at either place is enough to skip the whole lesson, as both halves of it rely on
        // a worker that is started by hand.
        if (!lift.HasManager && !pad.HasManager)
        {
            refs.disableFirstMineManager();
            refs.HighlightManager.Highlight(lift.Workers[0].HighlightRenderer);
            // Step 2 ends without waiting for the lift's worker, so the wait is made here, before
            // the hand moves on to the launchpad.
            yield return untilIdle(lift.Workers[0]);
            refs.HighlightManager.ClearAll();
            var prompt = start(pad, pad.Workers[0], Down, "tutorial-keep-launchpad");
            yield return refs.PointAt(prompt with { ShowsTop = true, StaysLit = true });
            yield return untilIdle(pad.Workers[0]);
            refs.HighlightManager.ClearAll();
        }

        // Saved while the step still runs. FtueManager stores the next index afterwards, so the
        // stored index doesn't run ahead of the saved game.
        refs.GameManager.SaveAll();
        refs.TurnInputBackOn();
        refs.Analytics.SendEvent("tutorial_3");
    }

    /// <summary>
    /// Only waits until the first boss can be paid for or is hired; step 5 does the hiring.
    /// </summary>
    [TutorialStep(4)]
    public static IEnumerator Ftue4(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return Wait.Seconds(0.5);
        yield return earnFirstBoss(refs);
        refs.GameManager.SaveAll();
    }

    [TutorialStep(5)]
    public static IEnumerator Ftue5(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return Wait.Seconds(0.5);
        // Asked again although step 4 has waited for it: the coins may have been spent since, or
        // the game started anew at this step.
        yield return earnFirstBoss(refs);
        // The wait also ends when the player has hired a boss unaided, and then there is nothing
        // left to teach.
        if (refs.View.MinerControllers[0] is { HasManager: false } shaft)
        {
            Log.Info($"SCALE {refs.PopupManager.Scale.X}");
            yield return hireBoss(refs, shaft, Down, ("hire-boss-tutorial", BubbleSide.Above));
            refs.Analytics.SendEvent("tutorial_4");
        }
    }

    [TutorialStep(6)]
    public static IEnumerator Ftue6(FTUEReferances refs)
    {
        yield return hideControls(refs);
        yield return Wait.Seconds(0.3);
        yield return ensureFirstShaft(refs);
        var price = refs.FirstPlanet.Config.GetMineUpgradeConfig(0, level: 1)!.Price;
        // Ends by either way: enough coins for the upgrade to level 1, or a shaft that the player
        // has already upgraded.
        yield return refs.WaitForTurn(() => refs.UserData.Coins >= price || refs.FirstPlanet.Mines[0].Level > 0);
        // Goes on only at level 0, which also binds the button. A shaft at level 1 ends the step
        // here, before any blocking begins.
        if (refs.View.MinerControllers[0] is not { Level: 0, LevelUpButton: var button })
        {
            yield break;
        }

        yield return block(refs);
        yield return refs.PointAt(
            new(button, button.Click, Down) { Bubble = ("mine-upgrade-tutorial", BubbleSide.Beside) });
        refs.Analytics.SendEvent("tutorial_5");
        yield return refs.InPopup<UpgradeMinePopup>(upgradeOnce);
        refs.EndTutorialBlocking();

        IEnumerator upgradeOnce(UpgradeMinePopup popup)
        {
            // Set before the hand points at the button, so that the lesson's upgrade doesn't
            // depend on an earlier choice of multiplier.
            popup.SetUpgradeMultiplierIndex(0);
            yield return refs.PointAt(new(popup.UpgradeButton, popup.UpgradeButton.EmitClick, Left));
            refs.Analytics.SendEvent("tutorial_5a");
            // Saved before the popup is closed. If the step is cut short from here on, its next
            // run finds the level above 0 and stops at the check.
            refs.GameManager.SaveAll();
            yield return refs.PointAt(new(popup.CloseButton, popup.Close, Down));
            refs.Analytics.SendEvent("tutorial_5b");
        }
    }

    /// <summary>
    /// Ends the hiding that steps 0 to 6 began. Any open planet will do here, not just the first,
    /// but one is needed because enableCommonItems reads View.
    /// </summary>
    [TutorialStep(7)]
    public static IEnumerator Ftue7(FTUEReferances refs)
    {
        refs.EndTutorialBlocking();
        yield return Wait.Until(() => refs.IsOnPlanet);
        refs.Analytics.SendEvent("tutorial_6");
        refs.enableCommonItems();
        yield return null;
    }

    [TutorialStep(8)]
    public static IEnumerator Ftue8(FTUEReferances refs)
    {
        yield return earnSurfaceBoss(refs, () => refs.FirstPlanet.Lift);
        // The wait ends on a boss or on enough coins, so this tells the two apart. Without a boss,
        // it ended on the first planet, where View can be used.
        if (refs.FirstPlanet.Lift.Manager is null)
        {
            var lift = refs.View.LiftController;
            yield return hireBoss(refs, lift, Left, ("hire-elevator-boss-tutorial", BubbleSide.Below));
            refs.Analytics.SendEvent("tutorial_7");
        }
    }

    [TutorialStep(9)]
    public static IEnumerator Ftue9(FTUEReferances refs)
    {
        yield return earnSurfaceBoss(refs, () => refs.FirstPlanet.Warehouse);
        if (refs.FirstPlanet.Warehouse.Manager is null)
        {
            var pad = refs.View.WarehouseController;
            yield return hireBoss(refs, pad, Down, ("hire-launchpad-boss-tutorial", BubbleSide.Beside));
            refs.Analytics.SendEvent("tutorial_8");
        }
    }

    /// <summary>From the first planet's first frame on, so that the player can't wander off meanwhile.</summary>
    private static IEnumerator hideControls(FTUEReferances refs)
    {
        yield return Wait.Until(() => refs.IsOnFirstPlanet);
        refs.disableCommonItems();
    }

    private static IEnumerator block(FTUEReferances refs)
    {
        // Input comes back before the wait, since the player may have to return to the first
        // planet for the wait to end. Blocking starts only after that.
        refs.TurnInputBackOn();
        yield return refs.WaitForTurn(() => refs.IsOnFirstPlanet);
        refs.StartTutorialBlocking();
        yield return refs.ShowSurface();
    }

    private static IEnumerator buyFirstShaft(FTUEReferances refs)
    {
        // A veteran whose preferences were lost must not lose the wallet too.
        var isNewPlayer = refs.UserData.UnlockedAreaIds.Count <= 1 && refs.FirstPlanet.CurrentPrestigeLevel == 0;
        // Sets the wallet rather than adding to it, so running again doesn't pile up coins. A new
        // player gets 75 whatever was there; a veteran with 20 gets 75, and one with 5,000 keeps
        // 5,000.
        refs.UserData.Coins = isNewPlayer ? STARTING_COINS : Math.Max(refs.UserData.Coins, STARTING_COINS);
        yield return Wait.Seconds(0.5);
        yield return block(refs);
        var offer = refs.View.BuyBehaviour;
        // hideControls has hidden this holder along with the other controls, so it must be shown
        // before the hand points into it.
        offer.UIHolder.Active = true;
        yield return refs.PointAt(new(offer.UnlockMineButton, offer.UnlockMineButton.Click, Down)
        {
            Bubble = ("tutorial-unlock-mine", BubbleSide.Above),
        });
    }

    /// <summary>The game may have been killed before the first shaft was saved.</summary>
    private static IEnumerator ensureFirstShaft(FTUEReferances refs)
    {
        if (refs.FirstPlanet.Mines.Count == 0)
        {
            yield return buyFirstShaft(refs);
            // Hides the purchase offer again, which buyFirstShaft had to show. The wait after it
            // guarantees callers that Mines[0] exists.
            refs.disableCommonItems();
            yield return Wait.Until(() => refs.FirstPlanet.Mines.Count > 0);
        }
    }

    private static IEnumerator earnFirstBoss(FTUEReferances refs)
    {
        yield return ensureFirstShaft(refs);
        // The player has to earn the price, so input must be free during the wait.
        refs.TurnInputBackOn();
        var shaft = refs.FirstPlanet.Mines[0];
        var price = refs.ManagerService.GetManagerInitialPrice(refs.ManagerService.GetStandardManager(), shaft);
        yield return refs.WaitForTurn(() => refs.UserData.Coins >= price || shaft.Manager is not null);
    }

    // The department is asked for anew each time: a blow-up replaces it.
    private static IEnumerator earnSurfaceBoss(FTUEReferances refs, Func<Department> department)
    {
        var price = refs.ManagerService.GetStandardManager().InitialPrice;
        yield return Wait.Seconds(0.5);
        if (department().Manager is null)
        {
            // A boss ends this wait on whichever planet is open, while the coins count only on the
            // first planet, where the lesson takes place.
            yield return refs.WaitForTurn(() =>
                department().Manager is not null || (refs.IsOnFirstPlanet && refs.UserData.Coins >= price));
        }
    }

    /// <summary>
    /// Callers check first that the department has no boss. The button is shown explicitly because
    /// earlier steps may have hidden it; its click should open the popup that InPopup then works
    /// in. The hire is saved before blocking ends.
    /// </summary>
    private static IEnumerator hireBoss(
        FTUEReferances refs, DepartmentController department, Vector2 direction, (string, BubbleSide) bubble)
    {
        yield return block(refs);
        var button = department.AddManagerButton;
        button.Active = true;
        yield return refs.PointAt(
            new(department.ManagerHighlightRenderer, button.Click, direction) { Bubble = bubble });
        yield return refs.InPopup<AddManagerPopup>(
            popup => refs.PointAt(new(popup.BuyManagerButton, popup.OnBuyButtonClicked, Left)));
        refs.GameManager.SaveAll();
        refs.EndTutorialBlocking();
    }

    /// <summary>
    /// The hand points at the worker, but the tap clicks the department's move button. Callers
    /// adjust the returned prompt using "with".
    /// </summary>
    private static Prompt start(DepartmentController department, WorkerView worker, Vector2 direction, string key) =>
        new(worker.HighlightRenderer, department.MoveButton.Click, direction) { Bubble = (key, BubbleSide.Above) };

    private static Waitable untilIdle(WorkerView worker) => Wait.Until(() => worker.CurrentState == Worker.State.Idle);
}
