/*
 * Runs a store of two tabs, where the flag goldViewIsActive and the connection state together
 * decide what is visible. Init hands the injected services to both views, ties their purchase
 * events to the callbacks in StorePopupData and picks the first tab, so injection has to come
 * before it. The views' events leave by two ways: plain purchases go to those callbacks, while the
 * welcome pack and the double pack move on to another popup.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Ports;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Online.Requests;

namespace Velmora.Game.Ui.Popups.Store;

/// <param name="OnBuyGold">Grants a gold pack that has been paid for.</param>
/// <param name="OnBuyBoost">Gets the configuration id of the chosen boost.</param>
/// <param name="OnBuyIdleBoost">Gets the configuration id of the chosen idle-cash offer.</param>
public sealed record StorePopupData(Action<IAPConfig> OnBuyGold, Action<int> OnBuyBoost, Action<int> OnBuyIdleBoost)
    : BasePopupData
{
    public bool StartFromGold { get; init; } = true;
}

/// <summary>One tab sells gold and packs for real money, the other boosts and instant coins for gold.</summary>
public sealed class StorePopup : ClosablePopup
{
    private const float TAB_HEIGHT = 528;

    private readonly Image boostRobotImage = robot("robot-boost");
    private readonly Image goldRobotImage = robot("robot-gold");
    private readonly Column noInternetConnection = new(gap: 16)
    {
        Kit.Portrait("robot-offline", 170),
        Kit.Strong(26, Palette.Gold).Keyed("no-connection"),
        Kit.Body().Keyed("connection-error-message"),
    };

    private GameConfig gameConfig = null!;
    private ShopService shopService = null!;
    private IReachability reachability = null!;
    private StorePopupData data = null!;
    /// <summary>
    /// The chosen tab, not what is on screen: it stays true while the gold tab is offline, so the
    /// gold view returns by itself with the connection.
    /// </summary>
    private bool goldViewIsActive;

    public SwitchViewsButton GetCoinsButton { get; } = new("store-gold", "gold");

    public SwitchViewsButton BuyBoostButton { get; } = new("boosts", "bolt");

    public BuyGoldView BuyGoldView { get; } = new();

    public BoostView BoostView { get; } = new();

    public Widget BuyBoostButtonHighlight => BuyBoostButton;

    /// <inheritdoc cref="BoostView.HighlightItem"/>
    public Widget BoostItemHighlight => BoostView.HighlightItem;

    protected override bool ShowsWallet => true;

    public override void Init(BasePopupData? data)
    {
        // Needs a StorePopupData: another type fails at this cast, and null at the first callback
        // read below.
        this.data = (StorePopupData)data!;
        BuyBoostButton.OnSelected += OnBoostClicked;
        GetCoinsButton.OnSelected += () => chooseTab(isGold: true);

        BoostView.Init(gameConfig, shopService);
        BoostView.OnBuyBoost += this.data.OnBuyBoost;
        BoostView.OnBuyIdleCashBoost += this.data.OnBuyIdleBoost;

        BuyGoldView.SetShopService(shopService);
        BuyGoldView.OnItemBuy += this.data.OnBuyGold;
        BuyGoldView.WelcomePackSelected += onWelcomePackSelected;
        BuyGoldView.DoublePackBought += onDoublePackBought;

        // Comes after the wiring, so both views have their services and listeners before one of
        // them is shown.
        chooseTab(this.data.StartFromGold);
    }

    /// <summary>Turns to the boosts tab.</summary>
    public void OnBoostClicked() => chooseTab(isGold: false);

    /// <summary>Buys the tutorial's boost as if its card had been chosen.</summary>
    public void BuyItemFTUE() => data.OnBuyBoost(gameConfig.BoostConfigs[0].Id);

    protected override Widget Build() => Dialog(
        Kit.Title("store"),
        new Column(gap: 10)
        {
            new Row(gap: 8) { GetCoinsButton.Growing(), BuyBoostButton.Growing() },
            new Widget(BuyGoldView, BoostView, noInternetConnection).High(TAB_HEIGHT),
        }).With(goldRobotImage, boostRobotImage);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Asked anew each frame, because the connection can come or go while the popup is open and
        // nothing here listens for that.
        switchViews();
    }

    [Inject]
    private void inject(GameConfig gameConfig, ShopService shopService, IReachability reachability) =>
        (this.gameConfig, this.shopService, this.reachability) = (gameConfig, shopService, reachability);

    private static Image robot(string name) =>
        Kit.Portrait(name, 88).Floating(Anchor.TopLeft, -10, 48);

    private void chooseTab(bool isGold)
    {
        goldViewIsActive = isGold;
        GetCoinsButton.SetState(isGold);
        BuyBoostButton.SetState(!isGold);
        switchViews();
    }

    private void switchViews()
    {
        // Exactly one of the three panels is active. Boosts show whether online or not; gold shows
        // its view when online and the notice when offline, where the gold robot hides too.
        boostRobotImage.Active = BoostView.Active = !goldViewIsActive;
        goldRobotImage.Active = BuyGoldView.Active = goldViewIsActive && reachability.IsOnline;
        noInternetConnection.Active = goldViewIsActive && !reachability.IsOnline;
    }

    private void onWelcomePackSelected() => MoveOnTo<WelcomePackagePopup>(new BasePopupData());

    private void onDoublePackBought()
    {
        // Applies the pack first, then opens the popup that announces its multiplier.
        shopService.BuyDoubleCashPack();
        MoveOnTo<InfoPopup>(InfoPopupData.PermanentBoost(gameConfig.DoubleCashPackConfig.Config.Multiplier));
    }
}
