using System.Collections;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Foundation.Storage;
using Velmora.Game.Composition;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Settings;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Audio;
using Velmora.Game.World.Cameras;
using Velmora.Game.World.Map;
using Velmora.Game.World.Minigame;
using Velmora.Game.World.Planet;

namespace Velmora.Game.Flow;

/// <summary>The top-level flow: start-up, planets and the map in turn, saving, offline income and blowing up.</summary>
public sealed partial class GameManager(
    UiManager uiManager, CameraManager cameraManager, MapController map, FtueManager ftueManager) : Node
{
    private const string cantColonize = "cant-afford-to-colonize";
    private const string RATE_KEY = "Rate";
    private const int RATE_US_PLANET = 1;
    private const int mineCountOffset = 2;
    private const float UP_ARROW_BELOW = -4.5f;
    private const double SMALLEST_OFFLINE_INCOME = 0.001;
    private const double SECONDS_BETWEEN_SAVES = 1;

    private static readonly TimeSpan timePassedInBackground = TimeSpan.FromSeconds(60);

    private readonly CameraLayer planetWorld =
        cameraManager.Add(new CameraLayer(cameraManager.Camera, DrawOrder.PLANET));
    private bool inRessetProcces;

    /// <summary>The open planet's view; null on the map and while one planet gives way to the next.</summary>
    public AreaView? AreaView { get; private set; }

    public CameraManager CameraManager => cameraManager;

    /// <summary>Shows a planet. One that isn't the player's is bought instead, if the coins allow.</summary>
    public IEnumerator ShowArea(int areaId, bool isPopupAllowed)
    {
        Log.Info("Area creation");
        CloseArea();
        yield return null;

        Sprite.ReleaseUnused();
        if (areaService.OpenArea(areaId))
        {
            showOpenArea(areaId, isPopupAllowed);
        }
        else if (areaService.GetArea(areaId)?.UnlockingTimer is not null)
        {
            map.StartConquer(areaId);
        }
        else if (areaId != AreaService.NO_AREA)
        {
            popupService.ShowPopup<CantAffordPopup>(new CantAffordPopupData(cantColonize));
        }
    }

    public void CloseArea()
    {
        AreaView?.Destroy();
        AreaView = null;
    }

    public void OpenMap()
    {
        CameraManager.Camera.Active = false;
        map.Init();
    }

    /// <summary>Writes the save files; until the planets are loaded, only the shop's.</summary>
    public void SaveAll()
    {
        if (isSaveUnusable)
        {
            return;
        }

        using var together = resourceService.BatchWrites();
        shopService.SaveShopData();
        if (areaService.IsLoaded)
        {
            saveService.Save(areaService.Areas);
        }
    }

    /// <summary>
    /// Has what changed since the last time written on another thread. A crash then costs no more than the second
    /// between two of these, and while the disk takes them, the files lag behind what the cloud has been told by no more
    /// than the start forgives (<see cref="SaveChoice.InFlight"/>). While a planet is open, the others are looked at
    /// only while they are being bought, when the wallet pays for their timers: the rest hardly change then, and are
    /// written when they change or close and at every pause. A planet whose record says nothing new is not written.
    /// </summary>
    private void saveSoon()
    {
        if (!isSaveUnusable && areaService.IsLoaded)
        {
            using var together = resourceService.BatchWrites();
            saveService.SaveSoon(areaService.CurrentArea is { } open
                ? areaService.Areas.Where(area => area == open || area.UnlockingTimer is not null)
                : areaService.Areas);
            shopService.SaveShopDataSoon();
        }
    }

    /// <summary>Saves what changed each second, and tries again what the disk refused, until it lands.</summary>
    private IEnumerator keepSaving()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(SECONDS_BETWEEN_SAVES);
            saveSoon();
            if (resourceService.HasFailedWrites)
            {
                resourceService.RetryFailedWrites();
            }
        }
    }

    /// <summary>Goes to the planet, buys its next prestige level and lets the player watch the old one go.</summary>
    public void BlowUp(int areaId)
    {
        if (!inRessetProcces
            && areaService.GetArea(areaId) is { } area
            && areaService.NextPrestigeConfig(area) is not null)
        {
            StartRoutine(blowUp(areaId));
        }
    }

    private void showArea(int areaId) => StartRoutine(ShowArea(areaId, isPopupAllowed: true));

    private void reopenArea(int areaId)
    {
        // Left open, the planet would be ticked once more, which erases its time away.
        areaService.OpenArea(AreaService.NO_AREA);
        showArea(areaId);
    }

    private void showOpenArea(int areaId, bool isPopupAllowed)
    {
        // Another request may have built a view since this one closed the old.
        CloseArea();
        CameraManager.Camera.Active = true;
        map.Hide();
        calculateOfflineIncome(isPopupAllowed);
        showPrivacyPopup();
        var template = resourceService.LoadFromResources<Func<Node>>(SceneTemplates.AreaPath(areaId))
            ?? throw new FileNotFoundException($"There is no view of planet {areaId}.");
        AreaView = planetWorld.Add((AreaView)template());
        AreaView.Init(uiManager);
        onUpArrowSelected();
        uiManager.ShowMainScreen();
        checkForRateUs(areaId);
    }

    private IEnumerator blowUp(int areaId)
    {
        inRessetProcces = uiManager.IsBusy = true;
        if (areaService.CurrentAreaId != areaId || AreaView is null)
        {
            yield return ShowArea(areaId, isPopupAllowed: false);
        }

        if (areaService.UpgradeAreaPrestigeLevel(areaId))
        {
            AudioManager.Instance.PlaySound(SoundsType.Explosion);
            yield return resetCurrentArea();
        }

        inRessetProcces = uiManager.IsBusy = false;
    }

    private IEnumerator resetCurrentArea()
    {
        Log.Info("ResetCurrentArea");
        CameraManager.StopOldMove();
        yield return AreaView?.UpdateRessetingCurrentArea();
        yield return ShowArea(areaService.CurrentAreaId, isPopupAllowed: true);
    }

    private void instantiateMinigame(Minigame minigame) => Add(new MiniGameView()).Init(minigame);

    private void onApplicationPause(bool isPaused)
    {
        // A video here plays inside the game, which goes on ticking: a pause during one is real time away.
        if (isPaused)
        {
            SaveAll();
        }
        else
        {
            calculateOfflineIncome(isPopupAllowed: true);
        }
    }

    private void calculateOfflineIncome(bool isPopupAllowed)
    {
        if (areaService.CurrentArea is not { } area)
        {
            return;
        }

        setupNotifications();
        var income = offlineService.CalculateOfflineIncome();

        // A pause or a kill can follow before the next tick, and must not leave the same time to be paid again. The
        // cloud learns of the payment together with its coins, so that neither can be restored without the other.
        area.PayUpToNow();
        if (!isPopupAllowed || income.TimePassed < timePassedInBackground)
        {
            userData.Coins += income.Coins;
        }
        else if (Math.Abs(income.Coins) > SMALLEST_OFFLINE_INCOME)
        {
            showOfflineIncomePopup(area, income);
        }

        cloudService.UploadAreaData(area);
        saveSoon();
    }

    private void showOfflineIncomePopup(Area area, OfflineService.Data income)
    {
        userData.Coins += income.Coins;
        popupService.ShowPopup<OfflineIncomePopup>(
            new OfflineIncomePopupData(area.Id, area.Config.Name, income, extra => userData.Coins += extra));
    }

    private void showPrivacyPopup()
    {
        if (!Preferences.HasKey(privacyKey))
        {
            popupService.ShowPopup<PrivacyPopup>(new BasePopupData());
            Log.Info("SHOW MOVIE");
            uiManager.SetMovieState(true, 1);
        }
    }

    private void checkForRateUs(int areaId)
    {
        // Asked for once, and only when there is somewhere to send the answer; the clip comes with the question.
        if (areaId == RATE_US_PLANET && !Preferences.HasKey(RATE_KEY) && popupFlowService.StartRateUsPopupFlow())
        {
            Preferences.SetInt(RATE_KEY, 0);
            Log.Info("SHOW MOVIE 2");
            uiManager.SetMovieState(true, 2);
        }
    }

    private void onUpArrowSelected()
    {
        Log.Info("ON UP");
        moveCameraTo(0);
    }

    private void onDownArrowSelected()
    {
        Log.Info("ON DOWN");
        if (LastMineHeight is { } height)
        {
            moveCameraTo(height);
        }
    }

    private void moveCameraTo(float y)
    {
        // A glide left running would carry the camera off again.
        CameraManager.StopOldMove();
        CameraManager.MoveToPosition(y);
    }

    private void onCameraPositionChanged(float y) => uiManager.SwitchNavigationArrows(
        up: y < UP_ARROW_BELOW,
        down: LastMineHeight - CameraManager.PositionY < MineOffset * mineCountOffset);

    private float? LastMineHeight => MineOffset * areaService.CurrentArea?.LastMine?.Id;

    private float? MineOffset => AreaView?.MineOffset;
}
