/*
 * Puts an upgrade button next to the base card's hire button. Both raise OnSelected with the
 * kind's id, so the card itself neither hires nor upgrades.
 */
namespace Velmora.Game.Ui.Popups.Bosses;

/// <summary>A mega boss to hire or to upgrade.</summary>
public sealed class ManageMegaBossesPopupItem : MegaBossCard
{
    public ManageMegaBossesPopupItem()
    {
        Actions.Add(UpgradeButton);
        UpgradeButton.Does(select);
        HireButton.Does(select);
    }

    /// <summary>The id of the kind of boss.</summary>
    public event Action<int>? OnSelected;

    public KitButton UpgradeButton { get; } = ActionButton(Tone.Navigate);

    public override void UpdateState()
    {
        base.UpdateState();
        var isUpgrading = Manager is { IsUpgrading: true };
        // The base call activates the hire button in the opposite case, so just one of the two
        // shows. It stays active during an upgrade, only with another tone and text.
        UpgradeButton.Active = Manager is not null;
        UpgradeButton.Tone = isUpgrading ? Tone.Gold : Tone.Navigate;
        UpgradeButton.Text = Words.Get(isUpgrading ? "upgrading" : "upgrade").ToUpperInvariant();
    }

    private void select() => OnSelected?.Invoke(ManagerConfig.Id);
}
