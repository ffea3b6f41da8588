namespace Velmora.Game.Ui.Popups;

/// <summary>What a popup is opened with.</summary>
public record BasePopupData
{
    /// <summary>Runs once when the popup starts to hide, whoever closes it.</summary>
    public Action? OnClose { get; init; }
}
