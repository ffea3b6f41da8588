/*
 * Takes the game from injected services to its first open planet. OnCreated subscribes and loads
 * the shop, then OnStart runs startUp beside the saving loop. startUp waits for the cloud copy,
 * reads the local save and lets SaveChoice pick a save; initialize then loads the pick, at once or
 * after the player has answered requestGameMode. It writes the decision, starts the uploads and
 * shows a planet only if that load succeeds. When the configuration for a save is missing,
 * isSaveUnusable stops later saves and the start goes no further.
 */
using System.Collections;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Save;
using Velmora.Economy.Services;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Planets;
using Velmora.Game.Ui.Popups.Store;
using Velmora.Game.Ui.Tutorial;
using Velmora.Game.World.Minigame;
using Velmora.Online.Analytics;

namespace Velmora.Game.Flow;

// From the scene's creation to the first planet.
public sealed partial class GameManager
{
    public const string privacyKey = "privacy";

    private const string REQUEST_MODE = "request-game-mode";
    private const string USE_CLOUD = "use-cloud";
    private const string CANCEL = "cancel";
    private const float REMINDER_DELAY = 3;

    private static readonly TimeSpan firstHour = TimeSpan.FromHours(1);

    private SaveService saveService = null!;
    private OfflineService offlineService = null!;
    private AreaService areaService = null!;
    private PopupService popupService = null!;
    private PopupFlowService popupFlowService = null!;
    private Checkout checkout = null!;
    private UserData userData = null!;
    private ShopService shopService = null!;
    private IPushNotificationService notifications = null!;
    private CheatService cheatService = null!;
    private ICloudService cloudService = null!;
    private ResourceService resourceService = null!;
    private MiniGameService miniGameService = null!;
    private Routine? reminders;
    /// <summary>
    /// Set when the save can't be loaded. SaveAll and saveSoon then do nothing, so neither
    /// overwrites the files on disk.
    /// </summary>
    private bool isSaveUnusable;

    // What the start found on the disk, for the player who turns the cloud's game down.
    private LocalSave? localSave;

    /// <summary>Asks the player to allow notifications.</summary>
    public void StartNotifications() => StartRoutine(notifications.RequestAuthorization(() => { }));

    protected override void OnCreated()
    {
        Stage.Current.TargetFrameRate = 60;
        subscribeToEvents();
        shopService.LoadShopData();
        setupNotifications();
    }

    protected override void OnStart()
    {
        StartRoutine(startUp());
        // Starts before the planets are loaded; until then saveSoon finds IsLoaded false and
        // writes nothing.
        StartRoutine(keepSaving());
    }

    protected override void OnDestroyed() => unsubscribeFromEvents();

    /// <summary>
    /// Has to run before OnCreated, which already uses these fields; they hold null until then.
    /// </summary>
    [Inject]
    private void inject(
        SaveService saveService,
        OfflineService offlineService,
        AreaService areaService,
        PopupService popupService,
        PopupFlowService popupFlowService,
        Checkout checkout,
        UserData userData,
        ShopService shopService,
        IPushNotificationService notifications,
        CheatService cheatService,
        ICloudService cloudService,
        MiniGameService miniGameService,
        ResourceService resourceService)
    {
        this.saveService = saveService;
        this.offlineService = offlineService;
        this.areaService = areaService;
        this.popupService = popupService;
        this.popupFlowService = popupFlowService;
        this.checkout = checkout;
        this.userData = userData;
        this.shopService = shopService;
        this.notifications = notifications;
        this.cheatService = cheatService;
        this.cloudService = cloudService;
        this.miniGameService = miniGameService;
        this.resourceService = resourceService;
    }

    // The interface and the camera end with this scene, so only the subscriptions to what outlives it are undone.
    private void subscribeToEvents()
    {
        checkout.OnGranted += SaveAll;
        uiManager.OnMainScreenDragYChange += CameraManager.MoveCamera;
        uiManager.OnMapOpen += OpenMap;
        uiManager.OnAreaSelect += showArea;
        uiManager.OnUpArrowSelected += onUpArrowSelected;
        uiManager.OnDownArrowSelected += onDownArrowSelected;
        CameraManager.OnCameraPositionChanged += onCameraPositionChanged;
        map.OnEnter += area => showArea(area.Id);
        map.OnBuy += area => showArea(area.Id);
        map.OnSpeedUp += area => popupService.ShowPopup<ConquerPlanetPopup>(new BlowUpDetailsData(area.Id));
        cheatService.OnReopenArea += reopenArea;
        areaService.OnBlowUp += BlowUp;
        miniGameService.OnMiniGAmeShouldBeInstantiated += instantiateMinigame;
        Stage.Current.PauseChanged += onApplicationPause;
    }

    /// <summary>
    /// The services outlive a scene reload, so a handler left on one would keep a destroyed manager
    /// saving and opening planets beside its successor. A new subscription to such a service needs
    /// its counterpart here.
    /// </summary>
    private void unsubscribeFromEvents()
    {
        checkout.OnGranted -= SaveAll;
        cheatService.OnReopenArea -= reopenArea;
        areaService.OnBlowUp -= BlowUp;
        miniGameService.OnMiniGAmeShouldBeInstantiated -= instantiateMinigame;
        Stage.Current.PauseChanged -= onApplicationPause;
    }

    /// <summary>
    /// Called at creation and again by calculateOfflineIncome when a planet opens or the game
    /// resumes with one open, so the notifications follow the timers as they then stand. Stopping
    /// the pending reminder keeps repeated calls from sending it twice.
    /// </summary>
    private void setupNotifications()
    {
        notifications.ClearAllNotifications();
        notifications.RenewTimerNotifications(areaService.RunningTimers);
        reminders?.Stop();
        reminders = After(REMINDER_DELAY, () =>
        {
            shopService.SendWelcomePackNotification();
            // With an AppLaunchDate 40 minutes back firstDay is true, with one two hours back it
            // is false.
            notifications.SendNudgeNotifications(firstDay: Clock.UtcNow - shopService.AppLaunchDate < firstHour);
        });
    }

    private IEnumerator startUp()
    {
        uiManager.Init();
        uiManager.SetLoadingState(true);
        AnalyticsUtil.instance.Init();
        yield return null;

        // After a full reset the cloud copy is refused on purpose, and is there to be overwritten.
        var wasReset = Preferences.HasKey(UtilConstants.REST_GAME_KEY);
        var cloudCopy = cloudService.Init();
        yield return cloudCopy;

        uiManager.SetLoadingState(false);
        var local = saveService.ReadLocalSave();
        var choice = new SaveChoice(local);
        // A cloud error rules the cloud out, unless the game was reset: then CheckGameMode decides
        // even without a Result, which is why Result is read with a null check.
        var save = cloudCopy.Error is null || wasReset
            ? choice.CheckGameMode(cloudCopy.Result, saveService.ConvertCloudData(cloudCopy.Result?.AreaData))
            : choice.WithoutCloud();
        localSave = local;
        if (save.NeedsConsent)
        {
            requestGameMode(save);
        }
        else
        {
            initialize(save);
        }
    }

    /// <summary>
    /// Only for a save that NeedsConsent, whose User must be set, and only after localSave is
    /// stored, since a no falls back on it.
    /// </summary>
    private void requestGameMode(StartingSave cloudSave)
    {
        var coins = AmountText.Parse(cloudSave.User!.Coins).FormatNumber();
        var question = Words.Format(REQUEST_MODE, cloudSave.User.Gold, coins);
        popupService.ShowPopup<YesNoPopup>(
            new YesNoPopupData(question, Words.Get(USE_CLOUD), Words.Get(CANCEL), isYes =>
            {
                // Closed first, because initialize leads on to the planet's own popups.
                popupService.ClosePopup();
                initialize(isYes ? cloudSave : StartingSave.Of(localSave!));
            }));
    }

    private void initialize(StartingSave save)
    {
        // Loading comes before any deletion, so a cloud save that doesn't fit leaves the local one
        // in place.
        if (!tryLoad(save))
        {
            return;
        }

        // What the start decided lands as one, before any upload could tell the cloud otherwise: the records, and the
        // list of those still to be restored, forgotten only together with the records that restore them.
        using (resourceService.BatchWrites())
        {
            // The player has agreed by now, so the cloud's save replaces the local one. The
            // deletion must precede the writes below: Preferences.DeleteAll would take privacyKey
            // with it.
            if (save.NeedsConsent)
            {
                deleteAllLocalData();
            }

            RestoreList.Keep(save.ToRestore);
            if (save.IsCloudUsed)
            {
                shopService.SetConfigsForRemoteData();
                FtueManager.ForceDisableFTUE();
                // showPrivacyPopup asks only whether this key exists, so writing it keeps the
                // popup from showing.
                Preferences.SetInt(privacyKey, 1);
            }

            SaveAll();
        }

        // Settled before the uploads below, so that a suspension is already in force when they are
        // called.
        if (save.SparesCloud)
        {
            cloudService.SuspendUploads();
        }
        else
        {
            cloudService.SubscribeToCurrencyEvents();
        }

        cloudService.UploadInventory();
        foreach (var area in areaService.Areas)
        {
            cloudService.UploadAreaData(area);
        }

        // A planet that isn't the player's would be bought unasked, or refused with nothing on screen to go back to.
        var isOwned = userData.UnlockedAreaIds.Contains(userData.CurrentAreaId);
        // With planet 4 current and only 0 and 1 unlocked, the first planet in the list opens;
        // this fallback needs at least one area.
        showArea(isOwned ? userData.CurrentAreaId : areaService.Areas[0].Id);
        ftueManager.StartFTUE(this);
        notifications.Init();
    }

    /// <summary>
    /// Catches only a missing configuration, which it turns into a message on screen and a false;
    /// any other exception passes through to initialize.
    /// </summary>
    private bool tryLoad(StartingSave save)
    {
        try
        {
            areaService.Init(save.Areas, save.User);
            return true;
        }
        catch (MissingConfigException exception)
        {
            Log.Error($"The save does not fit this version of the game: {exception.Message}");
            isSaveUnusable = true;
            uiManager.ShowStartFailure(exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Clears all preferences along with the local save, so the note that the rating question was
    /// already asked goes too.
    /// </summary>
    private void deleteAllLocalData()
    {
        saveService.DeleteAllLocalData();
        Preferences.DeleteAll();
    }
}
