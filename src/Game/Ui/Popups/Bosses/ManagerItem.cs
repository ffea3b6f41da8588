/*
 * Keeps one row in step with a boss by listening to its tick and state events. Setup binds the row
 * and may be called again for another boss; the old subscriptions end then, or when the widget is
 * destroyed. Clicks are passed on with the bound boss, so Setup has to come before any of them.
 */
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>One boss in a list, with its countdown. Whoever shows it acts on its events.</summary>
public sealed class ManagerItem : Widget
{
    private readonly Label nameField = Kit.Strong(18, align: Align.Start);
    private readonly Label timer = Kit.Strong(18, Palette.Gold);
    private Manager? manager;

    public ManagerItem()
    {
        Add(Kit.Card(new Row(gap: 8)
        {
            nameField.Growing(),
            timer,
            ActivateButton.Does(() => OnActivate?.Invoke(manager!)),
            AssignButton.Does(() => OnAssigned?.Invoke(manager!)),
            UnAssignButton.Does(() => OnUnassigned?.Invoke(manager!)),
        }));
    }

    public event Action<Manager>? OnAssigned;

    public event Action<Manager>? OnUnassigned;

    public event Action<Manager>? OnActivate;

    public KitButton ActivateButton { get; } = Kit.IconButton("bolt", Tone.Gold);

    public KitButton AssignButton { get; } = Kit.IconButton("plus", Tone.Confirm);

    public KitButton UnAssignButton { get; } = Kit.IconButton("minus");

    public void Setup(Manager manager)
    {
        // Must run before the field is overwritten, or the previous boss would go on updating this
        // row.
        unsubscribe();
        this.manager = manager;
        nameField.Text = manager.Name;
        // The events tell only of later changes, so the present state is painted once here.
        // Refresh reads the field, which is therefore set first.
        Refresh(manager.ManagerState);
        manager.OnManagerTick += UpdateTimer;
        manager.OnStateChange += Refresh;
    }

    /// <summary>
    /// The post is read from the boss and not from the argument, so either the assign or the
    /// unassign button shows, whatever the state.
    /// </summary>
    public void Refresh(Manager.State state)
    {
        var isAssigned = manager?.Department is not null;
        AssignButton.Active = !isAssigned;
        UnAssignButton.Active = isAssigned;
        ActivateButton.Active = isAssigned && state == Manager.State.Idle;
        timer.Active = state != Manager.State.Idle;
    }

    /// <summary>
    /// Fractions are cut off: 125.7 seconds reads "02m 05s".
    /// </summary>
    public void UpdateTimer(double secondsLeft) =>
        timer.SetNumber(secondsLeft, static seconds => $"{(int)seconds / 60 % 60:D2}m {(int)seconds % 60:D2}s");

    protected override void OnDestroyed() => unsubscribe();

    /// <summary>
    /// Does nothing before the first Setup, when no boss is bound yet.
    /// </summary>
    private void unsubscribe()
    {
        manager?.OnManagerTick -= UpdateTimer;
        manager?.OnStateChange -= Refresh;
    }
}
