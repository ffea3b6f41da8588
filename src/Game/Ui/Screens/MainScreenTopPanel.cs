/*
 * Shows the wallet and the open area's income, and holds the buttons for statistics, settings,
 * more gold and the welcome offer. Injection must come first, as the income and the taps depend on
 * the injected services. Show refreshes the income and moves the event subscriptions to the
 * current area; from then on new managers, mines and boosts lead to updateTotalExtraction, which
 * calculates the whole sum afresh. Coins are either set at once or counted up, and both ways stop
 * a running count first.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Income;
using Velmora.Game.Ui.Popups.Settings;

namespace Velmora.Game.Ui.Screens;

/// <summary>The bar with the wallet, the income, statistics, settings and the welcome offer.</summary>
public sealed class MainScreenTopPanel : BasePanel<MainScreenTopPanel.PanelButtons>
{
    private const float HEIGHT = 62;
    private const float PILL_HEIGHT = 48;
    private const float BADGE_SIZE = 22;

    private readonly Material sheen = new SheenMaterial();
    private readonly Label totalExtractions = Kit.Strong(13, Palette.Coins, Align.Start);

    // The section that the badge names, in the order of the alert states from 1.
    private readonly Image[] statsSections = [.. ((string[])["elevator", "rocket", "shaft"]).Select(
        static icon => Kit.Icon(icon, 16).Anchored(Anchor.Center))];

    private readonly Widget totalExtractionHolder;
    private readonly Widget topLeftHolder;
    private readonly Widget statsBadge;
    private PopupService popupService = null!;
    private AreaService areaService = null!;
    /// <summary>
    /// The count now running on the coin label. It is killed before a new amount is shown, or its
    /// next step would write over that amount.
    /// </summary>
    private Tween? coinTweener;
    /// <summary>
    /// Removes the handlers from the followed area and its departments in one call; null while no
    /// area is followed.
    /// </summary>
    private Action? stopFollowingArea;

    public MainScreenTopPanel()
        : base(PanelType.Top, HEIGHT)
    {
        totalExtractionHolder = new Row { totalExtractions, Kit.Strong(13, Palette.Coins).Keyed("per-second") };
        var coins = new Column(gap: -2) { UserCoinsText, totalExtractionHolder.Anchored(Anchor.Left) };
        topLeftHolder = new Row(gap: 8)
        {
            TotalExtractionButton.With(pill(Kit.Icon(Currency.Coins, 34), coins.Growing())).Wide(180),
            pill(Kit.Icon(Currency.Gold, 30), UserGoldText.Growing(), AddGoldButton).Wide(168),
        };
        statsBadge = new Box(Color.Hex(0xE0407F), radius: BADGE_SIZE / 2) { Outline = Palette.Ink }
            .With(statsSections);
        // It hangs below the button, which it would otherwise hide part of.
        StatsButton.Add(statsBadge.Sized(BADGE_SIZE, BADGE_SIZE).Floating(Anchor.Bottom, 0, -BADGE_SIZE - 1).Hidden());
        Padding = (8, 7);
        // The backing is 62 + 14 = 76 high and fades to clear, so the bar has no hard lower edge.
        Add(new Box(Palette.Ink) { BottomColor = Palette.Ink.Faded(0) }.High(HEIGHT + 14).Floating(Anchor.TopEdge));
        Add(topLeftHolder.Anchored(Anchor.Left));
        Add(new Row(gap: 6) { StatsButton, SettingsButton }.Anchored(Anchor.Right));
        Add(SpecialPack.Floating(Anchor.Bottom, 0, -42));
    }

    public enum PanelButtons
    {
        AddGold,
    }

    /// <summary>What the settings menu's map entry does.</summary>
    public Action? OpenMap { get; set; }

    public Label UserCoinsText { get; } = Kit.Strong(22, align: Align.Start);

    public Label UserGoldText { get; } = Kit.Strong(20, Palette.Gold, Align.Start);

    public Button TotalExtractionButton { get; } = new();

    public KitButton AddGoldButton { get; } = Kit.IconButton("plus", Tone.Confirm, 40).Anchored(Anchor.Center);

    public KitButton StatsButton { get; } = Kit.IconButton("stats");

    public KitButton SettingsButton { get; } = Kit.IconButton("gear");

    public SpecialPackButton SpecialPack { get; } = new();

    /// <summary>
    /// The income is refreshed here as well, because followArea only subscribes and changes no
    /// text.
    /// </summary>
    public override void Show()
    {
        base.Show();
        updateTotalExtraction();
        followArea();
    }

    public void SetCoins(double coins)
    {
        coinTweener?.Kill();
        UserCoinsText.ShowAmount(coins);
        updateTotalExtraction();
    }

    /// <summary>
    /// The count starts from oldCoins, whatever the label shows at that moment, and leaves the
    /// income as it is.
    /// </summary>
    public void AddCoinsWithAnimation(double oldCoins, double newCoins, double duration)
    {
        coinTweener?.Kill();
        coinTweener = this.Count(oldCoins, newCoins, duration, UserCoinsText.ShowAmount);
    }

    public void SetGold(double gold) => UserGoldText.ShowAmount(gold);

    /// <summary>Marks the bottleneck: 0 none, 1 the elevator, 2 the launch pad, 3 the shafts.</summary>
    public void SetAlertState(int state)
    {
        statsBadge.Active = state > 0;
        StatsButton.Face.Material = state > 0 ? sheen : null;
        // States count from 1 and the array from 0: state 2 lights index 1, the rocket, and state
        // 0 matches no index, so the pictures all go off.
        for (var i = 0; i < statsSections.Length; i++)
        {
            statsSections[i].Active = state == i + 1;
        }
    }

    /// <summary>
    /// The same flag works in two ways: the income button stays in view and only stops reacting,
    /// while the plus button disappears.
    /// </summary>
    public void SetCoinAndGoldButtonInteractableState(bool isOn) =>
        TotalExtractionButton.Interactable = AddGoldButton.Active = isOn;

    public void DisableItemsForFTUE() => SpecialPack.Active = StatsButton.Active = SettingsButton.Active = false;

    public void OnFinishedFTUE()
    {
        // The offer is set up again instead of being switched on, because it may have run out or
        // been bought in the meantime.
        SpecialPack.SetupSpecialPack();
        StatsButton.Active = SettingsButton.Active = true;
        TotalExtractionButton.Interactable = AddGoldButton.Interactable = true;
    }

    public void SetLoadingState(bool isLoading) => topLeftHolder.Active = !isLoading;

    protected override void OnStart()
    {
        TotalExtractionButton.Does(showStatistics);
        StatsButton.Does(showStatistics);
        AddGoldButton.Does(() => onViewButtonClicked(PanelButtons.AddGold));
        // OpenMap is read at the tap, so a handler assigned after OnStart still reaches the menu.
        SettingsButton.Does(() => popupService.ShowPopup<MainMenuPopup>(new MainMenuPopupData(OpenMap)));
    }

    protected override void OnDestroyed() => stopFollowingArea?.Invoke();

    private static Box pill(params Widget[] content)
    {
        var row = new Row(gap: 6);
        row.AddRange(content);
        var pill = Kit.Pill(row).High(PILL_HEIGHT).Padded(new Insets(8, 0, 4, 0));
        (pill.Color, pill.Outline) = (Palette.Ink, Palette.PanelTop);
        return pill;
    }

    [Inject]
    private void construct(PopupService popupService, AreaService areaService, UserData userData)
    {
        (this.popupService, this.areaService) = (popupService, areaService);
        userData.OnBoostUpdated += updateTotalExtraction;
        // The user data would otherwise go on calling a destroyed panel whenever a boost changes.
        WhenDestroyed(() => userData.OnBoostUpdated -= updateTotalExtraction);
    }

    private void followArea()
    {
        // The old handlers go first; without this, a second Show on the same area would subscribe
        // twice, and a former area would keep updating the bar.
        stopFollowingArea?.Invoke();
        stopFollowingArea = null;
        if (areaService.CurrentArea is not { } area)
        {
            return;
        }

        // A mine added later goes through follow too, so its manager changes count from then on.
        area.OnMineAdded += follow;
        area.OnBoostsUpdated += updateTotalExtraction;
        // The lambda captures this area, so the handlers come off the right one even when
        // CurrentArea has moved on.
        stopFollowingArea = () =>
        {
            area.OnMineAdded -= follow;
            area.OnBoostsUpdated -= updateTotalExtraction;
        };
        // The cast gives the lift, the warehouse and the mines a common element type. An area with
        // three mines gives five calls to follow.
        foreach (var department in (Department[])[area.Lift, area.Warehouse, .. area.Mines])
        {
            follow(department);
        }
    }

    private void follow(Department department)
    {
        department.OnManagerChanged += onManagerChanged;
        // Each department adds its own removal to the delegate, so a single Invoke runs them all.
        stopFollowingArea += () => department.OnManagerChanged -= onManagerChanged;
    }

    private void onManagerChanged(Manager? oldManager, Manager? newManager) => updateTotalExtraction();

    private void updateTotalExtraction()
    {
        // With no area open, the last income stays on the label.
        if (areaService.CurrentArea is { } area)
        {
            var income = TotalExtractionService.CalculateAreaTotalExtractionBoosted(area);
            totalExtractions.ShowAmount(income);
            // An income of zero hides the amount together with its per-second caption.
            totalExtractionHolder.Active = income > 0;
        }
    }

    private void showStatistics()
    {
        if (areaService.CurrentArea is not null)
        {
            popupService.ShowPopup<TotalExtractionPopup>();
        }
    }
}
