/*
 * Lays the scroll surface, the two arrow buttons and the top and bottom bars over a planet, and
 * turns their taps and drags into events for the owner to act on. After construction and
 * injection, Init fills in the wallet and connects the buttons; it should run once, since a second
 * run would add the handlers again. Show and Hide then switch the whole screen, while wallet,
 * alert and loading calls go straight on to the top bar. The more-games badge is worked out again
 * on every update from the promotion list and one remembered flag.
 */
using Velmora.Foundation.Storage;
using Velmora.Online.CrossPromo;

namespace Velmora.Game.Ui.Screens;

/// <summary>What lies over an open planet. It only shows state and reports its buttons.</summary>
public sealed class MainScreen : BaseScreen
{
    public const string HalvexIconKey = "HalvexKey";

    private readonly Material sheen = new SheenMaterial();
    /// <summary>
    /// True once the more-games button has been tapped, in this run or an earlier one. It mirrors
    /// the stored key, so that the check on every update needs no read of the preferences.
    /// </summary>
    private bool isHalvexButtonHeeded;

    public MainScreen()
    {
        // Built here because a property initializer cannot use other instance members, and this
        // panel needs two of the screen's buttons.
        BottomPanel = new MainScreenBottomPanel(BoostButton, HalvexButton.With(HalvexButtonIcon));
        // The surface goes in first, so that the arrows and bars added after it lie over it and
        // get their own taps.
        Add(ScrollArea);
        Add(UpArrowButton.Anchored(Anchor.TopLeft, 6, -68).Hidden());
        Add(DownArrowButton.Anchored(Anchor.BottomLeft, 6, 74).Hidden());
        Add(TopPanel);
        Add(BottomPanel);
    }

    /// <summary>The player wants to leave the planet for the map.</summary>
    public event Action? OnClose;

    public event Action? OnUpArrowSelected;

    public event Action? OnDownArrowSelected;

    public event Action? OnBoostSelected;

    public event Action? OnHalvexSelected;

    /// <summary>
    /// Handlers are stored in the scroll area itself, so subscribing here is the same as
    /// subscribing there. The three events below work alike.
    /// </summary>
    public event Action<float> OnDragAreaYChange
    {
        add => ScrollArea.OnDragYChange += value;
        remove => ScrollArea.OnDragYChange -= value;
    }

    public event Action<Vector2> OnDragAreaClicked
    {
        add => ScrollArea.OnScreenClicked += value;
        remove => ScrollArea.OnScreenClicked -= value;
    }

    public event Action<MainScreenTopPanel.PanelButtons> OnMainScreenTopPanelClicked
    {
        add => TopPanel.OnViewButtonClicked += value;
        remove => TopPanel.OnViewButtonClicked -= value;
    }

    public event Action<MainScreenBottomPanel.PanelButtons> OnMainScreenBottomPanelClicked
    {
        add => BottomPanel.OnViewButtonClicked += value;
        remove => BottomPanel.OnViewButtonClicked -= value;
    }

    public ScrollArea ScrollArea { get; } = new();

    public MainScreenTopPanel TopPanel { get; } = new();

    public MainScreenBottomPanel BottomPanel { get; }

    public KitButton UpArrowButton { get; } = Kit.IconButton("chevron-up", Tone.Navigate, 42);

    public KitButton DownArrowButton { get; } = Kit.IconButton("chevron-down", Tone.Navigate, 42);

    public KitButton BoostButton { get; } = Kit.Button(Tone.Gold, "boost", icon: "bolt");

    /// <summary>The more-games button.</summary>
    public KitButton HalvexButton { get; } = Kit.Button(Tone.Neutral, "more-games");

    /// <summary>
    /// The more-games button's badge. It shows while the list has games and the button has never been tapped.
    /// </summary>
    public Image HalvexButtonIcon { get; } = Kit.Icon("alert", 22).Floating(Anchor.TopRight, 5, 7);

    public Widget BottomButtonHolder => BottomPanel.Holder;

    public Widget BuyGoldsHighlight => TopPanel.AddGoldButton;

    public Widget StatsButtonHighlight => TopPanel.StatsButton;

    public Widget PlanetButtonHighlight => BottomPanel.PlanetButtonHighlight;

    public void Init(double userCoins, double userGold)
    {
        // The settings menu's map entry and the bottom bar's planet button both end in OnClose, so
        // the owner has one event to handle.
        TopPanel.OpenMap += () => OnClose?.Invoke();
        // This call and SetCoins reach services that injection gives to the top panel and its
        // offer button, so injection must come before Init.
        TopPanel.SpecialPack.SetupSpecialPack();
        SetCoins(userCoins);
        SetGold(userGold);
        BottomPanel.ShowAreasButton.Does(() => OnClose?.Invoke());
        UpArrowButton.Does(() => Log.Info("ON UP MAIN")).Does(() => OnUpArrowSelected?.Invoke());
        DownArrowButton.Does(() => Log.Info("ON DOWN MAIN")).Does(() => OnDownArrowSelected?.Invoke());
        BoostButton.Does(() => OnBoostSelected?.Invoke());
        HalvexButton.Does(onClickHalvexButton);
        // Only the presence of the key counts, not the number stored under it.
        isHalvexButtonHeeded = Preferences.HasKey(HalvexIconKey);
        updateHalvexButtonIcon();
    }

    /// <summary>
    /// Call this again when another area is opened: the top bar picks up the current area's income
    /// and events in its own Show.
    /// </summary>
    public override void Show()
    {
        Active = true;
        TopPanel.Show();
        BottomPanel.Show();
    }

    public override void Hide()
    {
        Active = false;
        TopPanel.Hide();
        BottomPanel.Hide();
    }

    public void SwitchNavigationButtons(bool upArrowState, bool downArrowState) =>
        (UpArrowButton.Active, DownArrowButton.Active) = (upArrowState, downArrowState);

    public void SetBoostButtonShine(bool isOn) => BoostButton.Face.Material = isOn ? sheen : null;

    public void SetCoins(double coins) => TopPanel.SetCoins(coins);

    public void SetGold(double gold) => TopPanel.SetGold(gold);

    public void AddCoinsWithAnimation(double oldCoins, double newCoins, double duration) =>
        TopPanel.AddCoinsWithAnimation(oldCoins, newCoins, duration);

    public void SetAlertState(int state) => TopPanel.SetAlertState(state);

    public void SetCoinAndGoldButtonInteractableState(bool isOn) =>
        TopPanel.SetCoinAndGoldButtonInteractableState(isOn);

    public void DisableItemsForFTUE() => TopPanel.DisableItemsForFTUE();

    public void OnFinishedFTUE() => TopPanel.OnFinishedFTUE();

    public void SetLoadingState(bool isLoading) => TopPanel.SetLoadingState(isLoading);

    // The list may arrive from the promotion server at any moment of the run.
    protected override void OnUpdate() => updateHalvexButtonIcon();

    /// <summary>
    /// A null list fails the pattern just as an empty one does, so the badge stays off until games
    /// arrive.
    /// </summary>
    private void updateHalvexButtonIcon() =>
        HalvexButtonIcon.Active = !isHalvexButtonHeeded && HalvexCrossPromo.Instance.promoGames is { Count: > 0 };

    private void onClickHalvexButton()
    {
        OnHalvexSelected?.Invoke();
        Preferences.SetInt(HalvexIconKey, 1);
        // The flag has to follow the stored key, because the badge check reads only the flag and
        // would otherwise switch the badge on again.
        isHalvexButtonHeeded = true;
        updateHalvexButtonIcon();
    }
}
