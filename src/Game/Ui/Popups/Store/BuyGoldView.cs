/*
 * Shows either the welcome pack or the double-cash pack above a grid of gold packs, and passes
 * their events on to the store. SetShopService must come first, because OnUpdate reads the
 * service. From then on, OnUpdate compares the service's pack list with the one last shown and
 * rebuilds the grid when they differ.
 */
using Velmora.Economy.Ports;
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Store;

/// <summary>The store's gold tab: one special offer above the gold packs.</summary>
public sealed class BuyGoldView : Widget
{
    private readonly Grid goldsHolder = new(columns: 3, gap: 8);
    private ShopService shopService = null!;
    /// <summary>
    /// The list object the cards were built from. It is compared by reference, so packs changed
    /// inside the same list would not be noticed.
    /// </summary>
    private IReadOnlyList<IAPConfig>? shownPacks;

    public BuyGoldView()
    {
        Add(new ScrollView(new Column(gap: 10) { WelcomePackItem, DoubleForeverPackItem, goldsHolder }));
        WelcomePackItem.OnGetNowSelected += () => WelcomePackSelected?.Invoke();
        DoubleForeverPackItem.OnBought += () => DoublePackBought?.Invoke();
    }

    /// <summary>A gold pack has been paid for.</summary>
    public event Action<IAPConfig>? OnItemBuy;

    public event Action? WelcomePackSelected;

    public event Action? DoublePackBought;

    public WelcomePackItem WelcomePackItem { get; } = new();

    public DoubleForeverPackItem DoubleForeverPackItem { get; } = new();

    public void SetShopService(ShopService shopService)
    {
        this.shopService = shopService;
        WelcomePackItem.Active = shopService.IsWelcomePackAvailable;
        // The opposite of the line above, so one banner is on view and never both.
        DoubleForeverPackItem.Active = !WelcomePackItem.Active;
        if (WelcomePackItem.Active)
        {
            // The boost and launch date are passed on only while the welcome pack is on offer.
            WelcomePackItem.SetConfig(shopService.SpecialBoost, shopService.AppLaunchDate);
        }

        showCatalogue();
    }

    /// <summary>
    /// Adds to the end of the grid. A card added from outside lasts only until the next
    /// showCatalogue, which clears the grid.
    /// </summary>
    public void AddItem(IAPConfig product)
    {
        var card = goldsHolder.Add(new BuyGoldItem());
        card.Setup(product, BuyGoldItem.PictureOf(product.Id));
        card.OnBuy += bought => OnItemBuy?.Invoke(bought);
    }

    protected override void OnUpdate()
    {
        // After a start without a connection, the catalogue may arrive while the store is open.
        if (shownPacks != shopService.IAPGoldConfigs)
        {
            showCatalogue();
        }
    }

    private void showCatalogue()
    {
        // Remembered before the cards are built, so the next update finds the lists equal and
        // doesn't rebuild them on every pass.
        shownPacks = shopService.IAPGoldConfigs;
        DoubleForeverPackItem.SetConfig(shopService.DoubleCashPackConfig);
        // Old cards go first, or a catalogue that arrives late would be added below the earlier
        // one.
        goldsHolder.DestroyChildren();
        foreach (var product in shownPacks)
        {
            AddItem(product);
        }
    }
}
