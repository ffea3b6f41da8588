/*
 * Sells the next shaft of the open planet. UpdateBuyBehaviour picks the offer from the shaft count
 * and the unlocking timer, and the handlers below answer its taps, then call it again to match the
 * changed model. A special shaft is first broken into, which starts a timer, and can be bought
 * once that timer has expired. Buying plays an explosion before the shaft is added, and
 * onMineAdded then builds it on screen.
 */
using System.Collections;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Foundation.Timers;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.World.Planet;

// How the planet grows: buying shafts, and breaking through the barriers before the special ones.
public sealed partial class AreaView
{
    private const double OPENING_SECONDS = 1;

    /// <summary>
    /// Filled in the order of the config's rows. Only the front is ever compared with a new shaft,
    /// so the rows have to stand in the order in which the shafts are bought.
    /// </summary>
    private readonly Queue<BarrierData> barriers = [];
    /// <summary>
    /// False from a purchase until its shaft has been added, which keeps a second tap from buying
    /// during the explosion.
    /// </summary>
    private bool canAddMine = true;

    /// <summary>Makes the offer that fits the next shaft.</summary>
    /// <param name="timer">The timer of the barrier before it, once that has been paid for.</param>
    public void UpdateBuyBehaviour(UnlockingTimer? timer)
    {
        // Looks up the shaft after those owned. An ordinary one, or a special one whose timer has
        // expired, is for sale; a special one without a timer must be broken into first; with a
        // running timer, the wait is shown.
        var special = currentArea.Config.GetSpecialMineData(currentArea.Mines.Count);
        if (special is null || timer is { Expired: true })
        {
            BuyBehaviour.SetBuy(areaService.GetCurrentAreaNextMinePrice());
        }
        else if (timer is null)
        {
            BuyBehaviour.SetBreak(special);
        }
        else
        {
            BuyBehaviour.SetBreaking(timer, gameConfig.AdReduceTime);
        }
    }

    private void setUpBuying()
    {
        BuyBehaviour.Setup(userData, popupService);
        BuyBehaviour.OnBuy += BuyMine;
        BuyBehaviour.OnUnlock += StartUnlockingMine;
        BuyBehaviour.OnBoostUnlock += BoostUnlockingMine;
        BuyBehaviour.OnUnlockImmediately += unlockImmediately;
        // The area keeps its timer while no view is open, so a wait begun earlier is picked up
        // here.
        UpdateBuyBehaviour(currentArea.NewMineUnlockingTimer);
    }

    /// <summary>
    /// Counts the shafts already built, so it has to run after them. With 4 shafts, a special level
    /// of 4 gets no barrier, while one of 5 gets it five steps from the first slot.
    /// </summary>
    private void generateBariers()
    {
        var specials = currentArea.Config.SpecialMineConfigDatas;
        foreach (var special in specials.Where(row => row.Level > minerControllers.Count))
        {
            var barrier = new Prop(areaArtConfig.MineBlockedTerrain) { Depth = 1 }.At(offset * special.Level);
            barriers.Enqueue(new BarrierData(mineParent.Add(barrier), special.Level));
        }
    }

    private void onMineAdded(Mine mine)
    {
        // The shaft is built first: the lift needs its stop, and the alerts go through the list
        // that it has just joined.
        LiftController.SetLastMinePosition(generateMineController(mine).LiftPosTransfor);
        updateAlerts();
        // TryPeek leaves the barrier in the queue unless this shaft is the one it stood before,
        // and copes with an empty queue.
        if (barriers.TryPeek(out var first) && first.Level == mine.Id)
        {
            barriers.Dequeue().BarrierObject.Destroy();
        }
    }

    // Should the view end during the explosion, the economy still hands over the shaft that was paid for.
    private void BuyMine()
    {
        if (!canAddMine)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SoundsType.Explosion);
        if (departmentService.BuyMine(out var addMine))
        {
            canAddMine = false;
            BuyBehaviour.DisableAllItems();
            // The shaft isn't in the list yet, so the count is the index of the slot about to
            // open.
            explodeSlot(minerControllers.Count);
            StartRoutine(WaitAndUpdateBuyBehaviour(addMine));
            // The expired timer belonged to this shaft. Left in place, it would put the next
            // special shaft on sale without a wait.
            currentArea.NewMineUnlockingTimer = null;
        }
    }

    private IEnumerator WaitAndUpdateBuyBehaviour(Action addMine)
    {
        yield return Wait.Seconds(OPENING_SECONDS);
        // Another planet may have been opened during the wait. This view then leaves the shaft
        // alone, and its own buying stays closed.
        if (areaService.CurrentArea == currentArea)
        {
            addMine();
            // Comes after addMine, because the offer is chosen by the number of shafts.
            UpdateBuyBehaviour(null);
            canAddMine = true;
        }
    }

    private void StartUnlockingMine()
    {
        if (departmentService.StartUnlockingMine())
        {
            report("unlock_special_mine");
        }

        // Read back from the area whether or not the start succeeded. Without a timer, the offer
        // to break through returns and no notification is sent.
        var timer = currentArea.NewMineUnlockingTimer;
        UpdateBuyBehaviour(timer);
        if (timer is not null)
        {
            pushNotificationService.SendMineReadyNotification(timer);
        }
    }

    private void BoostUnlockingMine()
    {
        report("rush_special_mine");
        currentArea.DeductUnlockingTime(gameConfig.AdReduceTime);
        var timer = currentArea.NewMineUnlockingTimer;
        UpdateBuyBehaviour(timer);
        // A boost may use up the rest of the wait; then there is nothing left to announce.
        if (timer is { Expired: false })
        {
            pushNotificationService.SendMineReadyNotification(timer);
        }
    }

    private void unlockImmediately()
    {
        // Covers both a missing timer and an expired one, so gold is taken only for a wait that is
        // still running.
        if (currentArea.NewMineUnlockingTimer is not { Expired: false } timer)
        {
            return;
        }

        var cost = timer.UnlockingCost;
        // Having exactly the cost is enough: 30 gold pays for a cost of 30 and leaves 0.
        if (cost > userData.Gold)
        {
            popupFlowService.ShowNeedMoreGoldPopup(showBoostActivate: true);
            return;
        }

        report("pc_special_mine");
        userData.Gold -= cost;
        timer.Finish();
        // The wait is over early, so its pending notification would come too late.
        pushNotificationService.ClearNotificationWithId(timer.GetNotificationId());
        UpdateBuyBehaviour(timer);
    }

    private void UnlockMine(UnlockingTimer timer)
    {
        report("unlock_mine");
        UpdateBuyBehaviour(timer);
    }

    /// <summary>
    /// The number sent is that of the shafts owned at that moment; the one being unlocked isn't
    /// among them.
    /// </summary>
    private void report(string name) =>
        analytics.SendEvent(name, "mine_num", currentArea.Mines.Count.ToText(), "planet", currentArea.Id.ToText());

    private sealed record BarrierData(Node BarrierObject, int Level);
}
