/*
 * Extends the base card with ways to hire a boss or to move it to the given department, and marks
 * the one that already works there. Clicks only raise OnAssign or OnHire, so the subscriber does
 * the work and then calls UpdateState to repaint the card.
 */
using Velmora.Economy.Config;
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>A mega boss as a candidate for one department, with the place where it works now.</summary>
public sealed class AssignMegaBossItem : MegaBossCard
{
    private readonly Department department;
    private readonly Box background = new(default, radius: 14) { Outline = Palette.Gain, OutlineWidth = 3 };
    private readonly Image check = Kit.Icon("check", 36);
    private readonly Widget departmentInfoHolder;

    public AssignMegaBossItem(Department department)
    {
        this.department = department;
        departmentInfoHolder = Kit.Pill(DepartmentInfoText).Padded((6, 3));
        Actions.With(departmentInfoHolder, AssignButton, check);
        Portrait.Add(IconButton);
        Add(background);
        AssignButton.Does(() => OnAssign?.Invoke(Manager!));
        HireButton.Does(() => OnHire?.Invoke(ManagerConfig));
        // Unlike the hire button, the portrait is not switched off for an owned boss, so OnHire
        // can also arrive for one.
        IconButton.Does(() => OnHire?.Invoke(ManagerConfig));
    }

    public event Action<Manager>? OnAssign;

    public event Action<ManagerConfig>? OnHire;

    public KitButton AssignButton { get; } = ActionButton(Tone.Navigate, "assign");

    public Button IconButton { get; } = new();

    public Label DepartmentInfoText { get; } = Kit.Strong(13);

    public override void UpdateState()
    {
        base.UpdateState();
        var post = Manager?.Department;
        // A boss that is not owned or has no post gives null here, which never equals the card's
        // department, so neither mark shows.
        background.Active = check.Active = post == department;
        AssignButton.Active = Manager is not null && post != department;
        departmentInfoHolder.Active = post is not null;
        if (post is not null)
        {
            var label = Words.Name(post.Config.Label);
            // Mines are shown counting from one: an Id of 0 reads "# 1".
            DepartmentInfoText.Text = post is Mine mine ? $"{label} # {(mine.Id + 1).ToText()}" : label;
        }
    }
}
