/*
 * Carries the tutorial from the second shaft through the first boost to the map of planets, in
 * steps 10 to 17. FtueManager runs them in order, and a step that is cut short begins again from
 * its top. Most of the time is spent waiting for the wallet to reach a target; a lesson that the
 * player has already learnt alone is skipped. Steps 15 and 16 share the ActivateBoostKey
 * preference, by which the first tells the second that there is nothing to teach. Unlike the first
 * steps, these leave the common controls visible and block input only while they point at
 * something.
 */
using System.Collections;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Store;
using static Velmora.Game.Ui.Tutorial.PointerHand;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>The second shaft, the first boost, and the way to the next planet.</summary>
internal static class GrowthSteps
{
    /// <summary>Present when the player had found the boosts before the tutorial came to them.</summary>
    private const string ActivateBoostKey = "ActivateBoost";

    /// <summary>
    /// Only the amount at which the lesson begins; nothing here charges it.
    /// </summary>
    private const double SECOND_SHAFT_COINS = 44;
    private const double NEXT_PLANET_COINS = 10_000;
    /// <summary>
    /// Step 14 waits for this much gold, and step 15 checks it again, as the gold may have been
    /// spent in between.
    /// </summary>
    private const int userTargetGolds = 70;

    [TutorialStep(10)]
    public static IEnumerator Ftue10(FTUEReferances refs)
    {
        yield return Wait.Seconds(0.5);
        if (!isLearnt())
        {
            yield return refs.WaitForTurn(() => isLearnt() || canBuy());
        }

        // Checked again because the wait ends on either condition: a player who bought the second
        // shaft meanwhile has 2 shafts and needs no lesson.
        if (isLearnt())
        {
            yield break;
        }

        var button = refs.View.BuyBehaviour.UnlockMineButton;
        refs.StartTutorialBlocking();
        // The camera goes to the button's height first, so that the hand points at something on
        // the screen.
        yield return refs.moveCamera(button.WorldPosition.Y);

        yield return refs.PointAt(
            new(button, button.Click, Down) { Bubble = ("tutorial-unlock-deeper-mine", BubbleSide.Above) });
        refs.EndTutorialBlocking();
        refs.Analytics.SendEvent("tutorial_8b");
        yield return null;

        bool isLearnt() => refs.FirstPlanet.Mines.Count > 1;

        // The button is away while a shaft that has just been bought is blasted open.
        bool canBuy() => refs.IsOnFirstPlanet
            && refs.View.BuyBehaviour.UnlockMineButton.Active
            && refs.UserData.Coins >= SECOND_SHAFT_COINS;
    }

    [TutorialStep(11)]
    public static IEnumerator Ftue11(FTUEReferances refs)
    {
        Log.Info("Show Notif - Complete Tutorial ***");
        refs.Analytics.CompleteTutorial();
        yield return null;
    }

    /// <summary>
    /// Steps 12 and 13 teach nothing but hold their places: FtueManager picks a step by its
    /// position in the array, so removing one would shift the later steps against the stored index.
    /// </summary>
    [TutorialStep(12)]
    public static IEnumerator Ftue12(FTUEReferances refs) => pause();

    [TutorialStep(13)]
    public static IEnumerator Ftue13(FTUEReferances refs) => pause();

    [TutorialStep(14)]
    public static IEnumerator Ftue14(FTUEReferances refs)
    {
        yield return pause();
        yield return Wait.Until(() => refs.UserData.Gold >= userTargetGolds);
        Log.Info("FTUE *** On Golds Updated");
        refs.GameManager.SaveAll();
    }

    /// <summary>
    /// Leads the player from the gold counter into the store and on to a boost, or records that one
    /// has already been bought.
    /// </summary>
    [TutorialStep(15)]
    public static IEnumerator Ftue15(FTUEReferances refs)
    {
        var shop = refs.ShopService;
        if (!shop.IsUserBoughtBoost)
        {
            yield return Wait.Seconds(10);
            // Ends on a purchase too, so that a player who finds the store unaided isn't kept
            // waiting for gold.
            yield return refs.WaitForTurn(() => shop.IsUserBoughtBoost || refs.UserData.Gold >= userTargetGolds);
        }

        if (shop.IsUserBoughtBoost)
        {
            // Step 16 asks only whether the key exists, so the value 0 means nothing in itself.
            Preferences.SetInt(ActivateBoostKey, 0);
            yield break;
        }

        refs.StartTutorialBlocking();
        yield return refs.PointAt(new(refs.UiManager.BuyGoldsHighlight, openStore, Left));
        yield return refs.InPopup<StorePopup>(buyBoost);
        refs.EndTutorialBlocking();
        refs.Analytics.SendEvent("tutorial_10");
        refs.GameManager.SaveAll();

        void openStore() => refs.PopupFlowService.ShowBuyGoldPopup(startFromGold: true, showBoostActivate: false);

        IEnumerator buyBoost(StorePopup store)
        {
            yield return refs.PointAt(new(store.BuyBoostButtonHighlight, store.OnBoostClicked, Left));
            yield return Wait.Seconds(0.2);
            yield return refs.PointAt(new(store.BoostItemHighlight, store.BuyItemFTUE, Left));
        }
    }

    [TutorialStep(16)]
    public static IEnumerator Ftue16(FTUEReferances refs)
    {
        if (!Preferences.HasKey(ActivateBoostKey))
        {
            yield return pause();
            // The condition always holds, so this waits for nothing but the player's turn.
            yield return refs.WaitForTurn(() => true);
        }

        // A boost with no entry in the inventory counts as 0, the same as one that has been used
        // up; either way step 16 ends with its own event.
        var boostsOwned = refs.UserData.Inventory.Boosts.GetValueOrDefault(refs.GameConfig.BoostConfigs[0].Id);
        if (Preferences.HasKey(ActivateBoostKey) || boostsOwned == 0)
        {
            refs.Analytics.SendEvent("tutorial_finish_boost");
            yield break;
        }

        var button = refs.View.WarehouseController.BoostButton;
        refs.StartTutorialBlocking();
        yield return refs.moveCamera(0);
        yield return refs.PointAt(
            new(button, button.Click, Down) { Bubble = ("lets-activate-boost", BubbleSide.Below) });
        yield return refs.InPopup<BoostInventoryPopup>(inventory =>
        {
            // All of the card, so that what it says stays in the light around the button.
            var item = inventory.GetFirstBoostItem();
            return refs.PointAt(new(item, item.BuyButton.Click, Down));
        });
        yield return Wait.Seconds(0.2);
        refs.EndTutorialBlocking();
        // Shown after blocking has ended, as the step neither points at this popup nor waits for
        // it to close.
        refs.PopupService.ShowPopup<InfoPopup>(new InfoPopupData
        {
            IsCommonPopup = true,
            IsMultiplierHolderActive = false,
            DescriptionKey = "bossted-income-pupup-tutorial",
        });
        refs.GameManager.SaveAll();
        refs.Analytics.SendEvent("tutorial_11");
    }

    [TutorialStep(17)]
    public static IEnumerator Ftue17(FTUEReferances refs)
    {
        yield return pause();
        yield return Wait.Until(() => refs.IsOnPlanet);
        // Read once, after IsOnPlanet has ruled out a busy UI. If the run began on another planet,
        // the condition below can't come true during this run, however many coins there are.
        var beganOnFirstPlanet = refs.IsOnFirstPlanet;
        yield return refs.WaitForTurn(() => beganOnFirstPlanet && refs.UserData.Coins >= NEXT_PLANET_COINS);
        refs.StartTutorialBlocking();
        // Has no action of its own, because the map must not open until the game is saved and
        // blocking has ended. The click follows at the end of the step.
        yield return refs.PointAt(new(refs.UiManager.PlanetButtonHighlight, Action: null, Down)
        {
            Bubble = ("buy-new-planet", BubbleSide.Above),
        });
        refs.GameManager.SaveAll();
        refs.EndTutorialBlocking();
        refs.Analytics.SendEvent("tutorial_planet");

        // The bubble said "tap here", so the tap goes on to the map, once the step no longer holds the planet.
        refs.UiManager.MainScreen.BottomPanel.ShowAreasButton.Click();
        yield return null;
    }

    private static IEnumerator pause()
    {
        yield return Wait.Seconds(0.5);
    }
}
