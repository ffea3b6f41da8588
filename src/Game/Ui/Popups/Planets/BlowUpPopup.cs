/*
 * Lists the unlocked planets and leads to the details of the chosen one. Init makes a row for each
 * and subscribes to it; a press comes back through showDetails, which moves on to
 * BlowUpDetailsPopup with the planet and the level to buy.
 */
using Velmora.Economy.Model;
using Velmora.Economy.Services;
using Velmora.Online.Analytics;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>Lists the player's planets, to choose one to blow up.</summary>
public sealed class BlowUpPopup : ClosablePopup
{
    private readonly Column listContainer = new(gap: 6);
    private UserData userData = null!;
    private AreaService areaService = null!;

    public override void Init(BasePopupData? data)
    {
        AnalyticsUtil.instance.SendEvent("blowup_popup_shown");
        // Rows follow the order of Areas, not that in which the planets were unlocked.
        foreach (var area in areaService.Areas.Where(area => userData.UnlockedAreaIds.Contains(area.Id)))
        {
            var item = listContainer.Add(new BlowUpPlanetItem());
            // Two levels go in: the one to buy, and the config of the present one. At level 2 the
            // button asks for 3, unless no next config exists and the button is hidden.
            item.SetData(
                area.Id,
                area.CurrentPrestigeLevel + 1,
                area.Config.Name,
                SpriteDictionary.Planets.GetSpriteById(area.Id),
                area.PrestigeConfig,
                areaService.GetRawTotalExtraction(area.Id),
                hasBlowUp: areaService.NextPrestigeConfig(area) is not null);
            item.OnBlowUpSelected += showDetails;
        }
    }

    protected override Widget Build() => Dialog(
        Kit.Title("blow-up-title"),
        new Column(gap: 14)
        {
            new Row(gap: 12) { Kit.Icon("blow-up", 56), Kit.Body(17, Align.Start).Keyed("blow-up-pitch").Growing() },
            Kit.List(listContainer, maxHeight: 500),
        });

    [Inject]
    private void construct(UserData userData, AreaService areaService) =>
        (this.userData, this.areaService) = (userData, areaService);

    private void showDetails(int areaId, int prestigeIndex) =>
        MoveOnTo<BlowUpDetailsPopup>(new BlowUpDetailsData(areaId, prestigeIndex));
}
