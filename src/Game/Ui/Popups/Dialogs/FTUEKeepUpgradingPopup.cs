namespace Velmora.Game.Ui.Popups.Dialogs;

/// <summary>A hint to keep all three departments upgraded.</summary>
public sealed class FTUEKeepUpgradingPopup : ClosablePopup
{
    public override void Init(BasePopupData? data)
    {
    }

    protected override Widget Build() => Dialog(
        Kit.Title("tip"),
        new Column(gap: 20)
        {
            new Row(gap: 8)
            {
                Kit.Portrait("miner", 110),
                Kit.Portrait("lifter", 110),
                Kit.Portrait("loader", 110),
            },
            Kit.Body().Keyed("keep-upgrading"),
            Kit.Button(Tone.Confirm, "ok").Does(Close).Wide(200),
        });
}
