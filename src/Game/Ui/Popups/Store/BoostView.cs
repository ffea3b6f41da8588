/*
 * Fills two lists from the game config and passes their purchases upward as ids. The constructor
 * lays out the empty lists and Init adds the cards. The view grants and charges nothing; whoever
 * listens to its two events does that.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Boosts;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>The store's boosts tab: the boosts, then the idle-cash offers.</summary>
public sealed class BoostView : Widget
{
    private readonly Grid boosts = new(columns: 3, gap: 8);
    private readonly Column idleOffers = new(gap: 8);

    public BoostView() => Add(new ScrollView(new Column(gap: 6)
    {
        Kit.Heading("store-boosts-heading", "bolt"),
        boosts,
        Kit.Heading("store-idle-heading", "clock"),
        idleOffers,
    }));

    public event Action<int>? OnBuyBoost;

    public event Action<int>? OnBuyIdleCashBoost;

    /// <summary>The first boost's card, which is in view when the tab opens.</summary>
    public Widget HighlightItem => (Widget)boosts.Children[0];

    /// <summary>
    /// Call it once, since it appends without clearing. HighlightItem takes the first boost card,
    /// so it can be read only after this has added at least one salable boost.
    /// </summary>
    public void Init(GameConfig gameConfig, ShopService shopService)
    {
        foreach (var config in gameConfig.BoostConfigs.Where(config => config.IsSalable))
        {
            // The lambda looks up OnBuyBoost at the tap, so a listener may subscribe after the
            // cards are made.
            boosts.Add(new BoostItem(config)).OnBuySelected += id => OnBuyBoost?.Invoke(id);
        }

        foreach (var config in gameConfig.IdleBoostConfigs)
        {
            // The payout is worked out here, once, and the card shows that figure from then on,
            // even if income changes while the tab is open.
            var offer = idleOffers.Add(new IdleBoostItem(config, shopService.CalculateBoostIdleCash(config)));
            offer.OnBuy += id => OnBuyIdleCashBoost?.Invoke(id);
        }
    }
}
