/*
 * Gives the department popups a common non-generic base with the wallet shown, and a record that
 * carries their department.
 */
using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Popups.Upgrades;

public sealed record UpgradePopupData(Department Department) : BasePopupData;

/// <summary>Any department's level-up popup.</summary>
public abstract class UpgradePopup : ClosablePopup
{
    protected override bool ShowsWallet => true;
}
