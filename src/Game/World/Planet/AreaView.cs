/*
 * Ties the open planet's model to its scene. The constructor builds the nodes, injection supplies
 * the services, and Init then creates a controller for each shaft, subscribes to the model and
 * starts the routines. Changes in level, boss or shaft count lead to updateAlerts, which works out
 * the rates again, while a change in coins only goes through showBottleneck with the rates already
 * stored. The list of shaft controllers is shared by the buying, help and reset code, and its
 * index is also the slot.
 */
using System.Collections;
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Game.Ui;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Bosses;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Game.Ui.Popups.Upgrades;
using Velmora.Game.World.Effects;
using Velmora.Game.World.Planet.Astronaut;
using Velmora.Game.World.Planet.Departments;
using Velmora.Game.World.Planet.Scenery;
using static Velmora.Economy.Services.TotalExtractionService;

namespace Velmora.Game.World.Planet;

/// <summary>
/// The open planet on screen. It turns the model's events into changes of the scene, and the player's taps into
/// purchases and popups. It is built anew each time a planet is shown.
/// </summary>
public sealed partial class AreaView : Node
{
    private const double BLAST_SECONDS = 0.3;

    /// <summary>
    /// From one slot to the next; a shaft with index 3 sits three of these from the first.
    /// </summary>
    private static readonly Vector2 offset = Sheet.Point(0, Sheet.SLOT_HEIGHT);
    private static readonly Vector2 middleOfSlot = Sheet.Point(256, Sheet.SLOT_HEIGHT / 2);

    /// <summary>
    /// In order of depth. A reset destroys the nodes but leaves their entries, so readers may meet
    /// destroyed shafts.
    /// </summary>
    private readonly List<MineController> minerControllers = [];
    private readonly Node mineParent = new Node().Placed(0, Sheet.FIRST_SLOT);
    private readonly Node ui = [];
    private readonly AreaArtConfig areaArtConfig;
    private readonly MainArtGetter mineArtGetter;
    private readonly AreaArtSetter areaArtSetter;
    private readonly Ground ground;
    /// <summary>
    /// This and the following services are empty until inject has run; the constructor must not
    /// touch them.
    /// </summary>
    private AreaService areaService = null!;
    private PopupService popupService = null!;
    private GameConfig gameConfig = null!;
    private UserData userData = null!;
    private DepartmentService departmentService = null!;
    private IPushNotificationService pushNotificationService = null!;
    private PopupFlowService popupFlowService = null!;
    private IAnalytics analytics = null!;
    private UiManager uiManager = null!;
    private Area currentArea = null!;
    /// <summary>
    /// Kept from the last updateAlerts, so that a change in coins can be judged without working out
    /// the extraction again.
    /// </summary>
    private (double Mines, double Lift, double Warehouse) rates;
    /// <summary>
    /// What the markers show now; null means that they have to be set again whatever the answer.
    /// </summary>
    private (Bottleneck Section, Mine? Mine)? shownBottleneck;

    public AreaView(int areaId)
    {
        // The art config comes first, since the rocks, the controllers and the sky are all made
        // from it.
        areaArtConfig = new AreaArtConfig(areaId);
        mineArtGetter = new MainArtGetter(areaArtConfig.LoadRocks());
        ground = new Ground(mineArtGetter);
        areaArtSetter = new AreaArtSetter(ground.Crust, ground.Fossils, ground.Relics, BuyBehaviour.Barrier);
        LiftController = new LiftController(areaArtConfig);
        WarehouseController = new WarehouseController(areaArtConfig);
        this.Placed(-Screen.WIDTH / 2, -Screen.HEIGHT / 2).With(
            new Sky(areaId, areaArtConfig),
            ground,
            LiftController,
            AstronautController.Placed(228, Sheet.GROUND),
            WarehouseController,
            mineParent,
            new Node(ui.With(BuyBehaviour)).At(mineParent.Position));
    }

    /// <summary>The step in height from one shaft to the next; negative.</summary>
    public float MineOffset => offset.Y;

    public BuyBehaviour BuyBehaviour { get; } = new();

    public LiftController LiftController { get; }

    public WarehouseController WarehouseController { get; }

    public AstronautController AstronautController { get; } = new();

    public IReadOnlyList<MineController> MinerControllers => minerControllers;

    /// <summary>Builds the open planet's shafts and follows it. Call it once the view is in the scene.</summary>
    public void Init(UiManager uiManager)
    {
        (this.uiManager, currentArea) = (uiManager, areaService.RequireCurrentArea());
        // The shafts go first: the lift is given the last one's stop below, and the barriers
        // depend on their number.
        foreach (var mine in currentArea.Mines)
        {
            generateMineController(mine);
        }

        LiftController.OnLevelUpButtonClicked += showLevelUpPopup<UpgradeElevatorPopup>;
        LiftController.OnAddManagerButtonClicked += onAddManager;
        // A planet without shafts asks for index -1, which gives a null stop.
        LiftController.Init(currentArea.Lift, departmentService, stopAt(minerControllers.Count - 1), userData);
        connect(LiftController, currentArea.Lift);
        WarehouseController.OnLevelUpButtonClicked += showLevelUpPopup<UpgradeLaunchingPadPopup>;
        WarehouseController.OnAddManagerButtonClicked += onAddManager;
        WarehouseController.OnCoinsChanged += AstronautController.SetAstronautHappy;
        WarehouseController.Init(currentArea.Warehouse, departmentService, userData);
        connect(WarehouseController, currentArea.Warehouse);
        // Waits until shafts, lift and warehouse are all set up, because it sets the alert on each
        // of them.
        updateAlerts();
        // More coins can make another shaft affordable, so the marker is looked at again when the
        // wallet changes.
        this.FollowCoins(userData, (_, coins) => showBottleneck(coins));
        follow(currentArea);
        setUpBuying();
        areaArtSetter.SetArt(areaArtConfig);
        if (currentArea.IsFirstOpen)
        {
            showWelcomePopup();
            // Cleared on the area, which outlives this view, so the welcome isn't repeated when
            // the planet is shown again.
            currentArea.IsFirstOpen = false;
        }

        StartRoutine(CheckForHelpUser());
        generateBariers();
        ExpectArt();
    }

    /// <summary>Blows the shafts up, from the deepest to the first, with the camera following.</summary>
    public IEnumerator UpdateRessetingCurrentArea()
    {
        // The departments on screen belong to a planet that is gone.
        IgnoresInput = true;
        yield return null;
        BuyBehaviour.DisableAllItems();
        var pivot = Camera.Main?.Parent;
        // Each shaft takes two pauses of 0.3 seconds, so five shafts are gone in about three
        // seconds.
        for (var index = minerControllers.Count - 1; index >= 0; index--)
        {
            var explosion = explodeSlot(index);
            // Only the height follows the blast; the camera keeps its place sideways.
            pivot?.WorldPosition = pivot.WorldPosition with { Y = explosion.WorldPosition.Y };
            yield return Wait.Seconds(BLAST_SECONDS);
            minerControllers[index].Destroy();
            // The entry above keeps its index, as nothing is taken out of the list. After the
            // first shaft the stop is null.
            LiftController.SetLastMinePosition(stopAt(index - 1));
            yield return Wait.Seconds(BLAST_SECONDS);
        }
    }

    /// <summary>
    /// Has to run before Init, which asks areaService for the current area straight away.
    /// </summary>
    [Inject]
    private void inject(
        AreaService areaService,
        PopupService popupService,
        GameConfig gameConfig,
        UserData userData,
        DepartmentService departmentService,
        PopupFlowService popupFlowService,
        IPushNotificationService pushNotificationService,
        IAnalytics analytics)
    {
        (this.areaService, this.popupService, this.gameConfig) = (areaService, popupService, gameConfig);
        (this.userData, this.departmentService) = (userData, departmentService);
        this.popupFlowService = popupFlowService;
        (this.pushNotificationService, this.analytics) = (pushNotificationService, analytics);
    }

    private void follow(Area area)
    {
        area.OnMineAdded += onMineAdded;
        area.OnTick += BuyBehaviour.Tick;
        area.OnNextMineUnlocked += UnlockMine;
        area.OnWarehouseWorkerStartUnload += OnWarehouseWorkerStartUnload;
        // The area lives on when this view goes. Without this, its events would still reach a
        // destroyed view, and reopening the planet would add further handlers.
        WhenDestroyed(() =>
        {
            area.OnMineAdded -= onMineAdded;
            area.OnTick -= BuyBehaviour.Tick;
            area.OnNextMineUnlocked -= UnlockMine;
            area.OnWarehouseWorkerStartUnload -= OnWarehouseWorkerStartUnload;
        });
    }

    // The rates change with a level, a boss coming or going, and a boss's ability starting or ending.
    private void connect(DepartmentController controller, Department department)
    {
        controller.OnLevelChange.AddListener(updateAlerts);
        department.OnManagerChanged += onBossChanged;
        // A department may have no boss yet; onBossChanged then begins to follow the first one
        // that arrives.
        department.Manager?.OnStateChange += onBossStateChanged;
        WhenDestroyed(() =>
        {
            department.OnManagerChanged -= onBossChanged;
            // Asks for the boss of that moment, not the one from the start: onBossChanged has
            // moved the handler along with each change.
            department.Manager?.OnStateChange -= onBossStateChanged;
        });
    }

    /// <summary>
    /// Moves the handler from the old boss to the new one. Either may be null, when a place is
    /// filled or emptied. A handler left on the old boss would go on updating this planet's alerts.
    /// </summary>
    private void onBossChanged(Manager? previous, Manager? next)
    {
        previous?.OnStateChange -= onBossStateChanged;
        next?.OnStateChange += onBossStateChanged;
        updateAlerts();
    }

    private void onBossStateChanged(Manager.State state) => updateAlerts();

    private MineController generateMineController(Mine mine)
    {
        // Taken before the shaft joins the list, so the first gets 0, and the same number digs the
        // ground and places the node.
        var index = minerControllers.Count;
        var controller = mineParent.Add(new MineController(areaArtConfig, ground.Dig(index)).At(offset * index));
        controller.Init(mine, departmentService, userData);
        controller.SetArt(mineArtGetter.GetMainArtConfigById(mine.Id));
        controller.OnLevelUpButtonClicked += showLevelUpPopup<UpgradeMinePopup>;
        controller.OnAddManagerButtonClicked += onAddManager;
        connect(controller, mine);
        minerControllers.Add(controller);
        // The buying controls move along with each shaft, so they end up at the newest one.
        ui.WorldPosition = controller.ButtonsPosTransfor.WorldPosition;
        return controller;
    }

    /// <summary>
    /// Null for an index outside the list, -1 included, which callers use when no shaft is left.
    /// </summary>
    private Node? stopAt(int index) => minerControllers.ElementAtOrDefault(index)?.LiftPosTransfor;

    // It clears itself away once its smoke has gone.
    private Explosion explodeSlot(int index) => Add(new Explosion(areaArtConfig.DebrisColor, width: 3))
        .At(mineParent.Position + (offset * index) + middleOfSlot);

    /// <summary>
    /// The counter runs up to the wallet's present sum: with 500 coins after an unload of 120, it
    /// goes from 380 to 500 within the job's time.
    /// </summary>
    private void OnWarehouseWorkerStartUnload(double jobTime, double coins) =>
        uiManager.AnimateUserCoins(userData.Coins - coins, userData.Coins, jobTime);

    /// <summary>
    /// Run after anything that changes a rate. It doesn't set markers itself, but stores the rates
    /// and leaves that to showBottleneck.
    /// </summary>
    private void updateAlerts()
    {
        rates = (CalculateAllMineTotalExtraction(currentArea.Mines, departmentService),
            CalculateLiftTotalExtraction(currentArea.Lift, currentArea.Mines.Count, departmentService),
            CalculateWarehouseTotalExtraction(currentArea.Warehouse, departmentService));
        // Forgets the last answer, so that a newly built shaft gets its alert state even if the
        // bottleneck is the same as before.
        shownBottleneck = null;
        showBottleneck(userData.Coins);
        AstronautController.SetAstronautMood();
    }

    /// <summary>Puts the marker on the section that holds the planet back: on shafts, the first that can grow.</summary>
    /// <param name="coins">The wallet, which may not hold them yet while it tells of a change.</param>
    private void showBottleneck(double coins)
    {
        // Uses the coins handed in, not the wallet's own, which may lag behind during a change.
        // Null means that no shaft can be upgraded with them, and the choice of section takes that
        // into account.
        var growing = departmentService.FindUpgradableMine(coins);
        var section = FindBottleneck(
            rates.Mines, rates.Lift, rates.Warehouse, isIdleCounted: true, canMinesGrow: growing is not null);
        var marked = section == Bottleneck.Mines ? growing : null;
        // Coins change often and the answer seldom does, so an equal pair of section and shaft
        // ends here without touching the scene.
        if (shownBottleneck == (section, marked))
        {
            return;
        }

        shownBottleneck = (section, marked);
        LiftController.SetAlertState(section == Bottleneck.Lift);
        WarehouseController.SetAlertState(section == Bottleneck.Warehouse);
        foreach (var shaft in minerControllers)
        {
            // With the bottleneck elsewhere marked is null, which matches no shaft, so this also
            // clears the old marker.
            shaft.SetAlertState(shaft.Department == marked);
        }

        uiManager.SetAlertState((int)section);
    }

    /// <summary>
    /// The multiplier is passed only after at least one prestige; at level 0 the popup gets
    /// NO_MULTIPLIER.
    /// </summary>
    private void showWelcomePopup() => popupService.ShowPopup<WelcomeNewPlanetPopup>(new WelcomeNewPlanetPopupData(
        currentArea.Id,
        currentArea.Config.Name,
        currentArea.CurrentPrestigeLevel > 0
            ? currentArea.PrestigeConfig.Multiplier
            : WelcomeNewPlanetPopupData.NO_MULTIPLIER));

    /// <summary>
    /// The type argument picks the popup, so shafts, lift and warehouse can each subscribe this one
    /// method with their own.
    /// </summary>
    private void showLevelUpPopup<T>(Department department)
        where T : UpgradePopup => popupService.ShowPopup<T>(new UpgradePopupData(department));

    /// <summary>
    /// The same button serves both cases: an empty place leads to adding a boss, a filled one to
    /// assigning a mega boss.
    /// </summary>
    private void onAddManager(DepartmentController controller, Department department)
    {
        if (department.Manager is null)
        {
            popupService.ShowPopup<AddManagerPopup>(new AddManagerPopupData(department));
        }
        else
        {
            popupService.ShowPopup<AssignMegaBossPopup>(new AssignMegaBossPopupData(department));
        }
    }
}
