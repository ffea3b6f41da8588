/*
 * Sets the multiplier that a planet has against the one that the requested prestige level brings,
 * with that level's price and gold reward. Init reads both levels from the area's config and keeps
 * the request and the offered level for buy. That method closes the popup and then takes one of
 * three ways: a notice that coins are short, a confirmation popup or the blow-up itself.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups.Dialogs;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>Shows what a planet's next prestige level costs and brings, and sells it.</summary>
public sealed class BlowUpDetailsPopup : ClosablePopup
{
    private readonly PlanetPortrait portrait = new(badge: Kit.Icon("blow-up", 60));
    private readonly Label currentMultiplier = Kit.Strong(30);
    private readonly Label nextMultiplier = Kit.Strong(30, Palette.Gain);
    private readonly Amount rewardGoldsText = new(Currency.Gold, 24);
    private UserData userData = null!;
    private AreaService areaService = null!;
    private BlowUpDetailsData request = null!;
    /// <summary>
    /// The level on offer, not the one the planet has now; buy checks the coins against its price.
    /// </summary>
    private PrestigeConfig prestigeConfig = null!;

    public PriceButton BuyButton { get; } = new(Tone.Title, Currency.Coins, "blow-up-button");

    protected override bool ShowsWallet => true;

    public override void Init(BasePopupData? data)
    {
        request = (BlowUpDetailsData)data!;
        var areaConfig = areaService.GetArea(request.AreaId)!.Config;
        prestigeConfig = areaConfig.GetAreaPrestigeConfig(request.PrestigeIndex)!;
        // The planet's present level is taken to be the one before the requested: a request for 3
        // compares levels 2 and 3. Both lookups must find a config, as their results are read
        // unchecked.
        var current = areaConfig.GetAreaPrestigeConfig(request.PrestigeIndex - 1)!;
        AnalyticsUtil.instance.SendEvent("blowup_detail_popup_shown", "planet", request.AreaId.ToText());
        portrait.Show(areaConfig);
        currentMultiplier.Text = $"x{current.Multiplier.ToDefaultText()}";
        nextMultiplier.Text = $"x{prestigeConfig.Multiplier.ToDefaultText()}";
        rewardGoldsText.Text = $"+ {prestigeConfig.Golds.ToText()}";
        BuyButton.Price.Show(prestigeConfig.Price);
    }

    protected override Widget Build()
    {
        var arrow = Kit.Icon("arrow-up");
        // A quarter turn lays the upward arrow along the row, between the old multiplier and the
        // new.
        arrow.Rotation = -90;
        return Dialog(
            Kit.Title("blow-up-title"),
            new Column(gap: 14)
            {
                portrait,
                new Row(gap: 8)
                {
                    gain("income-multiplier", new Row(gap: 10) { currentMultiplier, arrow, nextMultiplier }).Wide(244),
                    gain("blow-up-reward", rewardGoldsText).Wide(140),
                },
                Kit.Quiet(15, lines: 4).Keyed("blow-up-terms"),
                BuyButton.Does(buy).Wide(270),
            });
    }

    /// <summary>
    /// Gives both boxes a value of the same height, so that they line up although one holds a row
    /// and the other an amount.
    /// </summary>
    private static Image gain(string key, Widget value) =>
        Kit.Well(new Column(gap: 2) { Kit.Quiet().Keyed(key), value.High(38) });

    [Inject]
    private void construct(UserData userData, AreaService areaService) =>
        (this.userData, this.areaService) = (userData, areaService);

    private void buy()
    {
        // Closes whichever way follows, so that a popup requested below gets its turn once this
        // one has hidden.
        Close();
        if (userData.Coins <= prestigeConfig.Price)
        {
            PopupService.ShowPopup<CantAffordPopup>(new CantAffordPopupData("cant-afford-to-blow-up"));
        }
        else if (request.ShowConfirmationPopup)
        {
            // The new request leaves ShowConfirmationPopup at false, as the confirmation popup
            // reads only the planet and the level.
            PopupService.ShowPopup<BlowUpConfirmPopup>(new BlowUpDetailsData(request.AreaId, request.PrestigeIndex));
        }
        else
        {
            areaService.BlowUp(request.AreaId, request.PrestigeIndex);
        }
    }
}
