/*
 * Gives a tutorial step the managers and services it works with, and shows or hides the planet's
 * controls around the lessons. FtueManager creates a new instance for each attempt at a step, so
 * an attempt that begins again starts with a fresh one. Steps 0 to 6 hide the controls through
 * disableCommonItems, and step 7 brings them back through enableCommonItems. Both reach the
 * controls through View, so a planet must be open when they are called.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Flow;
using Velmora.Game.Ui.Popups;
using Velmora.Game.World.Minigame;
using Velmora.Game.World.Planet;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Tutorial;

/// <summary>What one run of a step works with, and the moves that all steps are made of.</summary>
public sealed partial record FTUEReferances(
    FtueManager FtueManager,
    GameManager GameManager,
    UiManager UiManager,
    PopupManager PopupManager,
    PopupService PopupService,
    UserData UserData,
    AreaService AreaService,
    PopupFlowService PopupFlowService,
    GameConfig GameConfig,
    ShopService ShopService,
    ManagerService ManagerService,
    MiniGameService MiniGameService,
    AnalyticsUtil Analytics)
{
    public const int firstPlanetId = 0;

    public HighlightManager HighlightManager => FtueManager.HighlightManager;

    public PointerHand PointerHand => FtueManager.PointerHand;

    public FtuePopup FtuePopup => FtueManager.FtuePopup;

    /// <summary>The open planet's view, for a step that has waited for one.</summary>
    public AreaView View => GameManager.AreaView!;

    /// <summary>The planet that the lessons are given on, open or not.</summary>
    public Area FirstPlanet => AreaService.GetArea(firstPlanetId)!;

    /// <summary>
    /// Also false while the UI is busy, even with a planet open. Once a wait on this has ended,
    /// View is there to be read.
    /// </summary>
    public bool IsOnPlanet => GameManager.AreaView is not null && !UiManager.IsBusy;

    public bool IsOnFirstPlanet => IsOnPlanet && AreaService.CurrentAreaId == firstPlanetId;

    /// <summary>Hides everything that the first lessons haven't explained yet.</summary>
    public void disableCommonItems()
    {
        UiManager.DisableItemsForFTUE();
        View.LiftController.SetAlertState(false);
        showCommonItems(false);
    }

    public void enableCommonItems()
    {
        UiManager.OnFinishedFTUE();
        showCommonItems(true);
        View.LiftController.ManagerView?.SetActivateButtonState(true);
        View.WarehouseController.ManagerView?.SetActivateButtonState(true);
        foreach (var shaft in View.MinerControllers)
        {
            // The shafts' buttons aren't among those that showCommonItems switches, so they are
            // shown here, including the first one, which disableFirstMineManager hides.
            shaft.AddManagerButton.Active = true;
            shaft.ManagerView?.SetActivateButtonState(true);
        }
    }

    public void disableFirstMineManager()
    {
        // The pattern needs at least one shaft; with none, nothing happens.
        if (View.MinerControllers is [var first, ..])
        {
            first.AddManagerButton.Active = false;
        }
    }

    /// <summary>
    /// Hiding and showing share this one list, so a control added here is sure to come back when
    /// the lessons end.
    /// </summary>
    private void showCommonItems(bool isShown)
    {
        var (lift, warehouse) = (View.LiftController, View.WarehouseController);
        UiManager.SetCoinAndGoldButtonInteractableState(isShown);
        lift.SetLevelUpHolderState(isShown);
        warehouse.SetLevelUpHolderState(isShown);
        View.BuyBehaviour.UIHolder.Active = warehouse.BoostHolder.Active = isShown;
        lift.AddManagerButton.Active = warehouse.AddManagerButton.Active = isShown;
    }
}
