/*
 * Shows the player where a tap is needed. CheckForHelpUser, started by Init, wakes at a fixed
 * interval and either hides the hands, when help is out of place, or looks for a waiting worker if
 * no hand is up. The three checks are asked in turn, warehouse, lift, then shafts, and the first
 * to answer gets the hand.
 */
using System.Collections;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Planet.Departments;

namespace Velmora.Game.World.Planet;

// The helping hand, which points at one worker at a time who is waiting to be tapped.
public sealed partial class AreaView
{
    private const double HELP_INTERVAL = 5;
    private const int FIRST_STEP_WITH_HELP = 10;

    public bool IsMinerHandActive => minerControllers.Exists(static shaft => shaft.IsWorkerHandActive);

    /// <summary>
    /// Without a tutorial manager the pattern fails, so no help is given. The tutorial's own
    /// pointer also rules it out, so the two don't compete.
    /// </summary>
    private bool MayHelp => FtueManager.Instance is { ftueState: >= FIRST_STEP_WITH_HELP, PointerHand.IsActive: false }
        && uiManager.Interactive
        && uiManager.ScrollArea.Interactive;

    private bool IsAnyHandActive =>
        WarehouseController.IsWorkerHandActive || LiftController.IsWorkerHandActive || IsMinerHandActive;

    public void HideUserHelpHand()
    {
        LiftController.HideWorkerHand();
        WarehouseController.HideWorkerHand();
        minerControllers.ForEach(static shaft => shaft.HideWorkerHand());
    }

    private IEnumerator CheckForHelpUser()
    {
        var interval = Wait.Seconds(HELP_INTERVAL);
        while (true)
        {
            // Waits before the first look too, so no hand comes up as soon as the planet opens.
            yield return interval;
            if (!MayHelp)
            {
                HideUserHelpHand();
            }
            else if (!IsAnyHandActive)
            {
                // Goes from the end of the chain back to its start, so coins that are already
                // furthest along are moved first.
                DepartmentController? waiting = CheckForWarehouseHelp();
                waiting ??= CheckForLiftHelp();
                waiting ??= CheckForMinerHelp();
                waiting?.ShowWorkerHand();
            }
        }
    }

    private WarehouseController? CheckForWarehouseHelp() =>
        WarehouseController.IsWaitingForTap && LiftController.Department.Coins > 0 ? WarehouseController : null;

    /// <summary>
    /// Sent only when the lift is empty and the last shaft still standing holds coins. Without such
    /// a shaft the comparison with null is false, and the answer is null.
    /// </summary>
    private LiftController? CheckForLiftHelp() =>
        LiftController is { IsWaitingForTap: true, Department.Coins: 0 }
        && minerControllers.FindLast(static shaft => !shaft.IsDestroyed)?.Department.Coins > 0
            ? LiftController
            : null;

    /// <summary>
    /// Among the waiting shafts the one with the highest level wins, and the first of equals; null
    /// when none waits.
    /// </summary>
    private MineController? CheckForMinerHelp() =>
        minerControllers.Where(static shaft => shaft.IsWaitingForTap).MaxBy(static shaft => shaft.Level);
}
