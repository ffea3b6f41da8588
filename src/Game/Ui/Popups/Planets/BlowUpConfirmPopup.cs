/*
 * Asks for a last confirmation and then blows up the requested planet. Init keeps the request and
 * looks up its area for the portrait; the no button only closes, while the yes button closes and
 * hands planet id and prestige level to AreaService.
 */
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Planets;

/// <summary>The last question before a blow-up. Only its two buttons answer it.</summary>
public sealed class BlowUpConfirmPopup : BasePopup
{
    private readonly PlanetPortrait portrait = new(badge: Kit.Icon("blow-up", 60));
    private AreaService areaService = null!;
    private BlowUpDetailsData request = null!;

    public KitButton YesButton { get; } = Kit.Button(Tone.Title, "blow-up-button");

    public KitButton NoButton { get; } = Kit.Button(Tone.Neutral, "cancel");

    public override void Init(BasePopupData? data)
    {
        request = (BlowUpDetailsData)data!;
        // The id has to name an existing area, since the result of the lookup is used unchecked.
        portrait.Show(areaService.GetArea(request.AreaId)!.Config);
    }

    protected override Widget Build() => Kit.Dialog(
        new Column(gap: 18)
        {
            portrait,
            Kit.Body().Keyed("blow-up-question"),
            new Row(gap: 12) { NoButton.Does(ClosePopup).Wide(190), YesButton.Does(blowUp).Wide(190) },
        },
        Kit.Title("blow-up-sure"));

    [Inject]
    private void construct(AreaService areaService) => this.areaService = areaService;

    private void blowUp()
    {
        ClosePopup();
        areaService.BlowUp(request.AreaId, request.PrestigeIndex);
    }
}
