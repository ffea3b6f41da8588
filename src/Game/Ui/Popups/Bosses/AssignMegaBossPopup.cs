/*
 * Offers the mega bosses for one department and stays open after a choice, so that the cards show
 * the new posts. Init fills the list through the base class, and createItem wires each card:
 * assigning swaps bosses through the service, while hiring moves on to that boss's own popup.
 */
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Popups.Bosses;

public sealed record AssignMegaBossPopupData(Department Department) : BasePopupData;

/// <summary>Lets the player choose which mega boss runs a department.</summary>
public sealed class AssignMegaBossPopup : MegaBossListPopup<AssignMegaBossItem>
{
    public Label DepartmentText { get; } = Kit.Title();

    public KitButton ManageBossButton { get; } = Kit.Button(Tone.Navigate, "manage-bosses", "boss");

    public override void Init(BasePopupData? data)
    {
        // Fill sets Department, which the title below and createItem read, so it has to run first.
        Fill(((AssignMegaBossPopupData)data!).Department, createItem);
        var label = Words.Name(Department.Config.Label).ToUpperInvariant();
        DepartmentText.Text = Department is Mine mine ? $"{label} #{(mine.Id + 1).ToText()}" : label;
    }

    protected override Widget Build() => Dialog(
        DepartmentText,
        new Column(gap: 12)
        {
            Kit.Quiet(16).Keyed("choose-a-boss"),
            Kit.List(ManagerContainer, maxHeight: 486),
            ManageBossButton.Does(onClickManageBossButton).Wide(310),
        });

    private AssignMegaBossItem createItem()
    {
        var item = new AssignMegaBossItem(Department);
        item.OnAssign += onAssignSelected;
        item.OnHire += kind => OpenBoss(kind.Id);
        return item;
    }

    private void onAssignSelected(Manager manager)
    {
        ManagerService.SwapManagers(Department, manager.ConfigId);
        // A swap can affect more than the chosen card, such as that of the boss who held the post
        // before, so all of them are repainted.
        foreach (var item in Items)
        {
            item.UpdateState();
        }
    }

    private void onClickManageBossButton() =>
        MoveOnTo<ManageMegaBossesPopup>(new ManageMegaBossesPopupData(Department));
}
