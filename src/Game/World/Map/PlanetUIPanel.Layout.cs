/*
 * Builds the map's card and bars, and ties their buttons to the handlers in the other half of the
 * class. The card holds two columns, one for an owned planet and one for buying, and ResetInfo
 * shows one of them. Show, Hide and ResetPosition act on the card alone, so the icons, wallet and
 * close button stay while it is hidden.
 */
namespace Velmora.Game.World.Map;

// What the panel is made of.
public sealed partial class PlanetUIPanel
{
    private const float CARD_WIDTH = 216;
    /// <summary>
    /// The card's distance from the centre. ResetPosition flips it by the planet's side: a planet
    /// on the right has direction 1, which puts the card at -124.
    /// </summary>
    private const float CARD_X = 124;
    private const float CARD_Y = -72;

    private readonly Label planetName = Kit.Outlined(26);
    private readonly StarRow blowUpStars = new(count: 6, size: 21);
    private readonly Label multiplierText = Kit.Strong(17, Palette.Gain);
    private readonly Amount unlockedPanelIdleIncomeText = new(Currency.Coins, 21);
    private readonly Label buyPanelStateText = Kit.Quiet(15);
    private readonly Amount costText = new(Currency.Coins, 21);
    private readonly TimeRow remainingHolder = new(Kit.Strong(21));
    private readonly Column unlockedPanel = new(gap: 8);
    private readonly Column buyPanel = new(gap: 8);
    private readonly Image planetsUIPanel;

    public PlanetUIPanel(int planetCount)
    {
        // The enter button reads the area when it is pressed, so it needs no new handler as the
        // current planet changes.
        unlockedPanel.With(
            new Row(gap: 5) { blowUpStars, multiplierText },
            Kit.Well(new Column(gap: 2) { Kit.Quiet().Keyed("ready-to-collect"), unlockedPanelIdleIncomeText }),
            EnterButton.Does(() => leaveFor(area)).High(56),
            BlowUpButton.Does(showBlowUp).High(46));
        // The price and the countdown share one well, as ResetInfo leaves just one of them active.
        buyPanel.With(
            buyPanelStateText,
            Kit.Well(costText, remainingHolder).High(48),
            BuyButton.Does(OnBuyClicked).High(56));
        planetsUIPanel = Kit.Panel(new Column(gap: 4) { planetName, unlockedPanel, buyPanel })
            .Wide(CARD_WIDTH)
            .Padded(new Insets(14, 14, 14, 18))
            .Anchored(Anchor.Center, CARD_X, CARD_Y);
        planetsUIPanel.TakesInput = true;

        AdButton.Content.Add(Kit.Outlined(13).Keyed("collect-all-idle"));
        PlanetItems = new PlanetItems(planetCount);
        this.With(
            planetsUIPanel,
            AdButton.Does(collectAll).Sized(280, 66).Anchored(Anchor.Bottom, 0, 106),
            PlanetItems.Anchored(Anchor.BottomEdge),
            new WalletBar().With(StoreButton.Does(showStore)).Anchored(Anchor.TopLeft, 10, -10),
            CloseButton.Does(OnClose).Anchored(Anchor.TopRight, -10, -8));
    }

    public KitButton EnterButton { get; } = Kit.Button(Tone.Confirm);

    public KitButton BlowUpButton { get; } = Kit.Button(Tone.Title, "blow-up-button", "blow-up");

    public KitButton BuyButton { get; } = Kit.Button(Tone.Confirm);

    public VideoButton AdButton { get; } = new("collect-all");

    public KitButton StoreButton { get; } = Kit.IconButton("plus", Tone.Confirm, 40);

    public KitButton CloseButton { get; } = Kit.IconButton("close");

    public PlanetItems PlanetItems { get; }

    public void Show()
    {
        planetsUIPanel.Active = true;
        popUp();
    }

    /// <summary>
    /// The area stays set, and ResetInfo doesn't switch the card on again; that takes a call to
    /// Show.
    /// </summary>
    public void Hide() => planetsUIPanel.Active = false;

    /// <summary>Moves the card to the side that the planet leaves free.</summary>
    public void ResetPosition(PlanetController planet) => planetsUIPanel.X = -CARD_X * planet.DirectionX;

    private void popUp()
    {
        // ResetInfo and Show can both get here in one go, as when the map opens on a new planet.
        // Ending the running tweens first lets the later call start over, instead of two sets
        // pulling at the same scale and opacity.
        planetsUIPanel.KillTweens();
        planetsUIPanel.Scaled(0.8f).Opacity = 0;
        // OutBack carries the scale a little past 1 before it settles, which gives the card its
        // bounce.
        planetsUIPanel.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        planetsUIPanel.FadeTo(1, 0.2f);
    }
}
