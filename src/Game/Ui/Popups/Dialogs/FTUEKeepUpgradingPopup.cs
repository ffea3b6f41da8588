/*
 * Shows a fixed tip with three portraits in the art of the current area.
 */
using Velmora.Economy.Services;
using Velmora.Game.World.Planet.Scenery;

namespace Velmora.Game.Ui.Popups.Dialogs;

/// <summary>A hint to keep all three departments upgraded.</summary>
public sealed class FTUEKeepUpgradingPopup : ClosablePopup
{
    private AreaArtConfig art = null!;

    /// <summary>
    /// Ignores the data, since the text is fixed and the art comes by injection.
    /// </summary>
    public override void Init(BasePopupData? data)
    {
    }

    protected override Widget Build() => Dialog(
        Kit.Title("tip"),
        new Column(gap: 20)
        {
            new Row(gap: 8)
            {
                // Build reads the art, so injection must have happened before it runs.
                Kit.Portrait(art.Portrait("miner"), 110),
                Kit.Portrait(art.Portrait("lifter"), 110),
                Kit.Portrait(art.Portrait("loader"), 110),
            },
            Kit.Body().Keyed("keep-upgrading"),
            Kit.Button(Tone.Confirm, "ok").Does(Close).Wide(200),
        });

    /// <summary>
    /// The area is read once, at injection.
    /// </summary>
    [Inject]
    private void construct(AreaService areaService) => art = new AreaArtConfig(areaService.CurrentAreaId);
}
