/*
 * Shows two grids of cards: the boosts running in the current area, and the salable ones with the
 * number owned. Init builds both from the injected services. Pressing an inventory card ends in
 * choose, which either reports the id to the opener's callback or, if none is owned, leads to the
 * store. Running cards destroy themselves when their time is up, so each update checks whether any
 * are left and swaps the empty grid for ActivesButton.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Boosts;

/// <param name="onActivateBoost">Gets the configuration id of the owned boost that the player has chosen.</param>
public sealed record BoostInventoryPopupData(Action<int>? onActivateBoost) : BasePopupData;

/// <summary>The boosts that are running on the open planet, and those that the player owns.</summary>
public sealed class BoostInventoryPopup : ClosablePopup
{
    /// <summary>
    /// Stands in for a configuration id on the card that merges the permanent boosts. Its button is
    /// hidden and its event has no listener, so the id does not reach choose.
    /// </summary>
    private const int ALL_PERMANENT_ID = -1;

    private readonly Grid activeContainer = new(columns: 3, gap: 8);
    private readonly Grid inventoryContainer = new(columns: 3, gap: 8);
    /// <summary>
    /// Kept in the order of the configuration. GetFirstBoostItem takes index 0, so it needs Init to
    /// have run and at least one salable boost.
    /// </summary>
    private readonly List<BoostItem> userBoostItems = [];
    private UserData userData = null!;
    private GameConfig gameConfig = null!;
    private AreaService areaService = null!;
    private PopupFlowService popupFlowService = null!;
    private Action<int>? onActivateBoost;

    /// <summary>Stands in for the active boosts while there are none, and leads to the store.</summary>
    public Button ActivesButton { get; } = new();

    public KitButton BuyMoreBoosts { get; } = Kit.Button(Tone.Confirm, "buy-more-boosts", "cart");

    public KitButton BoostOverviewButton { get; } = Kit.IconButton("list", Tone.Navigate, Kit.BUTTON_HEIGHT - 2);

    protected override bool ShowsWallet => true;

    /// <summary>The first inventory card, which is in view when the popup opens.</summary>
    public BoostItem GetFirstBoostItem() => userBoostItems[0];

    public override void Init(BasePopupData? data)
    {
        // The data itself is required; only the callback in it may be null, and then choosing an
        // owned boost just closes the popup.
        onActivateBoost = ((BoostInventoryPopupData)data!).onActivateBoost;
        addActiveCards(new BoostSummary(areaService.CurrentArea));
        // A boost that is not salable gets no card here even if the player owns some; it can still
        // appear among the active ones.
        foreach (var config in gameConfig.BoostConfigs.Where(config => config.IsSalable))
        {
            var card = inventoryContainer.Add(new BoostItem(config));
            // Replaces the price that the constructor has just shown. The number is read once and
            // does not follow later changes to the inventory.
            card.SetOwnCount(userData.Inventory.CountOf(config.Id));
            card.OnBuySelected += choose;
            userBoostItems.Add(card);
        }

        refreshActives();
    }

    /// <summary>
    /// Runs before Init, so the grids are placed while still empty and filled later.
    /// </summary>
    protected override Widget Build()
    {
        var nothingActive = Kit.Well(new Row(gap: 12)
        {
            new Image("Boosts/none").Sized(56, 56),
            Kit.Quiet(16, Align.Start, lines: 3).Keyed("no-active-boosts").Growing(),
        });
        var lists = new Column(gap: 8)
        {
            Kit.Heading("active-boosts", "bolt"),
            ActivesButton.Does(buyMore).With(nothingActive),
            activeContainer,
            Kit.Heading("your-boosts", "gift"),
            inventoryContainer,
        };
        return Dialog(
            Kit.Title("boosts"),
            new Column(gap: 12)
            {
                Kit.List(lists, maxHeight: 520),
                new Row(gap: 10) { BoostOverviewButton.Does(showOverview), BuyMoreBoosts.Does(buyMore).Growing() },
            });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        refreshActives();
    }

    [Inject]
    private void inject(
        UserData userData, GameConfig gameConfig, AreaService areaService, PopupFlowService popupFlowService)
    {
        (this.userData, this.gameConfig) = (userData, gameConfig);
        (this.areaService, this.popupFlowService) = (areaService, popupFlowService);
    }

    /// <summary>
    /// Active cards have no button: they only inform. The price of 0 given to the merged card is
    /// therefore not seen.
    /// </summary>
    private void addActiveCards(BoostSummary boosts)
    {
        if (boosts.PermanentTimer is { } timer)
        {
            var card = activeContainer.Add(new BoostItem());
            var duration = timer.Duration.TotalSeconds;
            card.Init(ALL_PERMANENT_ID, 0, boosts.PermanentMultiplier, duration, boosts.PermanentSprite);
            card.ButtonState(isShown: false);
        }

        foreach (var boost in boosts.Timed)
        {
            var card = activeContainer.Add(new BoostItem(boost.Config));
            // Puts the time left in place of the full duration that the constructor wrote.
            card.SetupTimer(boost.Timer!);
            card.ButtonState(isShown: false);
        }
    }

    // The cards go by themselves as their boosts run out.
    private void refreshActives()
    {
        // The overview closes itself when there is nothing to add up, so its button works only
        // while a card is left.
        var isAnyActive = activeContainer.Children.Count > 0;
        activeContainer.Active = BoostOverviewButton.Interactable = isAnyActive;
        ActivesButton.Active = !isAnyActive;
    }

    private void choose(int configId)
    {
        // Asks the inventory again instead of relying on the number written on the card.
        if (userData.Inventory.CountOf(configId) <= 0)
        {
            buyMore();
            return;
        }

        // The callback runs before this popup is asked to close.
        onActivateBoost?.Invoke(configId);
        ClosePopup();
    }

    /// <summary>
    /// Reached from the panel for no active boosts, from the button at the foot and from a card of
    /// which none is owned.
    /// </summary>
    private void buyMore()
    {
        ClosePopup();
        popupFlowService.ShowBuyGoldPopup(startFromGold: false, showBoostActivate: true);
        OnClose.Invoke();
    }

    /// <summary>
    /// The data can be empty because the overview reads the current area itself.
    /// </summary>
    private void showOverview() => MoveOnTo<ActiveBoostsOverviewPopup>(new BasePopupData());
}
