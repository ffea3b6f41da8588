namespace Velmora.Game.Ui.Popups.Planets;

/// <param name="PrestigeIndex">The prestige level to buy.</param>
/// <param name="ShowConfirmationPopup">Whether to ask once more before the planet is blown up.</param>
public sealed record BlowUpDetailsData(int AreaId, int PrestigeIndex = 0, bool ShowConfirmationPopup = false)
    : BasePopupData;
