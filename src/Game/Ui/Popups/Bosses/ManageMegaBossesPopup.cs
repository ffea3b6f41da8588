/*
 * Lists the mega bosses through the base class's Fill and opens the chosen one's own popup, on
 * behalf of the department in the data.
 */
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Popups.Bosses;

public sealed record ManageMegaBossesPopupData(Department Department) : BasePopupData;

/// <summary>Leads to the hiring or the upgrading of each mega boss.</summary>
public sealed class ManageMegaBossesPopup : MegaBossListPopup<ManageMegaBossesPopupItem>
{
    public override void Init(BasePopupData? data) => Fill(((ManageMegaBossesPopupData)data!).Department, createItem);

    protected override Widget Build() => Dialog(Kit.Title("mega-bosses"), Kit.List(ManagerContainer, maxHeight: 590));

    private ManageMegaBossesPopupItem createItem()
    {
        var item = new ManageMegaBossesPopupItem();
        // The event carries the kind's id, so hiring and upgrading both lead to the same popup.
        item.OnSelected += OpenBoss;
        return item;
    }
}
