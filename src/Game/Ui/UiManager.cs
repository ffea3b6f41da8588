/*
 * Owns the game's interface canvases and passes signals between them and the game flow. The
 * constructor builds the canvases, inject stores the data and wires the screens' events, and Init
 * then fills the screens and opens the galaxy map. From there control moves between two states:
 * picking an area raises OnAreaSelect and shows the main screen, while CloseArea goes back to the
 * map. Most other members forward to MainScreen, so that callers needn't know how it is built.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Foundation.Settings;
using Velmora.Game.Ui.Loading;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Boosts;
using Velmora.Game.Ui.Screens;
using Velmora.Game.World.Buttons;
using Velmora.Online.Analytics;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui;

/// <summary>Stands between the screens and the game flow: turns their buttons into requests and popups.</summary>
public sealed class UiManager : Node
{
    private readonly AreasScreen areasScreen = new();
    private readonly LoadingView loadingView = new();
    private readonly StreamVideo movieView = new();
    private readonly CheatButtonController cheatButtonController = new();
    /// <summary>
    /// Listed after MainScreen on the same canvas, so that it lies over it and takes the taps meant
    /// for it. It is a switch of its own beside Interactive, so the end of a busy spell can't undo
    /// the tutorial's lock.
    /// </summary>
    private readonly Widget busyCover = new Widget { TakesInput = true }.Hidden();
    private readonly Canvas mainCanvas;
    /// <summary>
    /// Null until inject runs, as is gameConfig; Init reads both and so must come later.
    /// </summary>
    private UserData userData = null!;
    private GameConfig gameConfig = null!;

    /// <summary>
    /// Each layer gets a canvas with its own draw order. Because only the main canvas follows
    /// Interactive, the map, loading view, movie and save warning are not affected by the
    /// tutorial's lock. The cheat buttons sit inside MainScreen and are locked and hidden with it.
    /// </summary>
    public UiManager()
    {
        Add(new Canvas(DrawOrder.BACKDROP) { areasScreen });
        mainCanvas = Add(new Canvas(DrawOrder.MAIN_SCREEN) { MainScreen, busyCover });
        MainScreen.Add(cheatButtonController);
        Add(new Canvas(DrawOrder.LOADING) { loadingView });
        Add(new Canvas(DrawOrder.MOVIE) { movieView });
        Add(new Canvas(DrawOrder.SAVE_WARNING) { new SaveWarning().Anchored(Anchor.Bottom, 0, 92) });
    }

    /// <summary>A planet is to be shown; <see cref="AreaService.NO_AREA"/> closes the open one.</summary>
    public event Action<int>? OnAreaSelect;

    public event Action? OnMapOpen;

    public event Action? OnUpArrowSelected;

    public event Action? OnDownArrowSelected;

    /// <summary>
    /// Stores no handlers here: they are attached straight to MainScreen, so removing one needs the
    /// same delegate that was added.
    /// </summary>
    public event Action<float> OnMainScreenDragYChange
    {
        add => MainScreen.OnDragAreaYChange += value;
        remove => MainScreen.OnDragAreaYChange -= value;
    }

    public MainScreen MainScreen { get; } = new MainScreen().Hidden();

    /// <summary>Whether the main canvas takes input. This switch is the tutorial's.</summary>
    public bool Interactive
    {
        get => mainCanvas.Interactive;
        set => mainCanvas.Interactive = value;
    }

    /// <summary>While true, as during a blow-up, the main screen and the planet can't be touched.</summary>
    public bool IsBusy
    {
        get => busyCover.Active;
        set => busyCover.Active = value;
    }

    public ScrollArea ScrollArea => MainScreen.ScrollArea;

    public Widget BottomButtonsHolder => MainScreen.BottomButtonHolder;

    public Widget StatsButtonHighlight => MainScreen.StatsButtonHighlight;

    public Widget BuyGoldsHighlight => MainScreen.BuyGoldsHighlight;

    public Widget PlanetButtonHighlight => MainScreen.PlanetButtonHighlight;

    /// <summary>
    /// Needs inject to have run. The map is filled before it is shown, and MainScreen stays hidden
    /// until ShowMainScreen.
    /// </summary>
    public void Init()
    {
        areasScreen.Init(gameConfig.Areas, userData);
        MainScreen.Init(userData.Coins, userData.Gold);
        areasScreen.Show();
    }

    public void ShowMainScreen()
    {
        areasScreen.Hide();
        MainScreen.Show();
    }

    /// <summary>Leaves the planet for the galaxy map.</summary>
    public void CloseArea()
    {
        // Listeners hear that the area closes before the screens swap, and OnMapOpen comes last,
        // so its listeners find the map already showing.
        OnAreaSelect?.Invoke(AreaService.NO_AREA);
        areasScreen.Show();
        MainScreen.Hide();
        OnMapOpen?.Invoke();
    }

    public void SetLoadingState(bool isLoading)
    {
        loadingView.SetState(isLoading);
        MainScreen.SetLoadingState(isLoading);
    }

    /// <inheritdoc cref="StreamVideo.SetState"/>
    public void SetMovieState(bool state, int movienum) => movieView.SetState(state, movienum);

    /// <summary>Says, for good, that the game can't start from this save.</summary>
    public void ShowStartFailure(string cause) => loadingView.ShowFailure(cause);

    public void SwitchNavigationArrows(bool up, bool down) => MainScreen.SwitchNavigationButtons(up, down);

    public void AnimateUserCoins(double oldCoins, double newCoins, double duration) =>
        MainScreen.AddCoinsWithAnimation(oldCoins, newCoins, duration);

    /// <inheritdoc cref="MainScreenTopPanel.SetAlertState"/>
    public void SetAlertState(int state) => MainScreen.SetAlertState(state);

    public void SetCoinAndGoldButtonInteractableState(bool isOn) =>
        MainScreen.SetCoinAndGoldButtonInteractableState(isOn);

    /// <summary>
    /// The bottom buttons stay off until OnFinishedFTUE turns them on again; nothing else here
    /// switches them.
    /// </summary>
    public void DisableItemsForFTUE()
    {
        MainScreen.DisableItemsForFTUE();
        BottomButtonsHolder.Active = false;
    }

    public void OnFinishedFTUE()
    {
        MainScreen.OnFinishedFTUE();
        BottomButtonsHolder.Active = true;
    }

    [Inject]
    private void inject(
        UserData userData,
        GameConfig gameConfig,
        PopupService popupService,
        PopupFlowService popupFlowService,
        AreaService areaService)
    {
        (this.userData, this.gameConfig) = (userData, gameConfig);
        this.FollowCoins(userData, (_, coins) => MainScreen.SetCoins(coins));
        this.FollowGold(userData, (_, gold) => MainScreen.SetGold(gold));
        MainScreen.OnDragAreaClicked += onMainScreenDragAreaClicked;
        MainScreen.OnMainScreenTopPanelClicked += _ =>
            popupFlowService.ShowBuyGoldPopup(startFromGold: true, areaService.CurrentArea is not null);
        MainScreen.OnClose += CloseArea;
        // The lambda reads the event afresh at each click. Handing over OnUpArrowSelected once,
        // during injection, would fix the listeners of that moment, possibly none, and miss those
        // that subscribe later.
        MainScreen.OnUpArrowSelected += () => relay("ON UP", OnUpArrowSelected);
        MainScreen.OnDownArrowSelected += () => relay("ON DOWN", OnDownArrowSelected);
        MainScreen.OnBoostSelected += () => popupService.ShowPopup<DoubleEarningPopup>(new BasePopupData());
        MainScreen.OnHalvexSelected += onHalvexSelected;
        areasScreen.OnAreaSelected += onAreaSelected;
        cheatButtonController.Active = UtilConstants.QA_MODE;
        cheatButtonController.Init(popupService);
    }

    private static void relay(string line, Action? request)
    {
        Log.Info(line);
        request?.Invoke();
    }

    /// <summary>
    /// Passes a tap on the drag area through to the planet, since that area lies in front of it. A
    /// tap that hits nothing, or a node without an IButton, is ignored. A disabled button is still
    /// logged and clicked; Button2D itself refuses the click.
    /// </summary>
    private static void onMainScreenDragAreaClicked(Vector2 position)
    {
        if (Stage.Current.Pick(position)?.Get<IButton>() is { } button)
        {
            Log.Info($"onMainScreenDragAreaClicked {button.Interactable}");
            button.Click();
        }
    }

    private static void onHalvexSelected()
    {
        HalvexCrossPromo.Instance.ShowMoreGames(0.2f);
        AnalyticsUtil.instance.SendEvent("more_games_open", "navigation_source", "Settings Menu");
    }

    /// <summary>
    /// Raises the request first, so listeners have handled the new area by the time the main screen
    /// replaces the map.
    /// </summary>
    private void onAreaSelected(int areaId)
    {
        OnAreaSelect?.Invoke(areaId);
        ShowMainScreen();
    }
}
