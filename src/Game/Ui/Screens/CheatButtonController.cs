/*
 * Puts a wrench button in the bottom right corner that has no action until Init hands over the
 * popup service; after that a tap opens the cheat popup.
 */
using Velmora.Game.Ui.Popups;
using Velmora.Game.Ui.Popups.Settings;

namespace Velmora.Game.Ui.Screens;

/// <summary>The testers' way to the cheats.</summary>
public sealed class CheatButtonController : DebugObject
{
    public CheatButtonController() => this.With(Button).Anchored(Anchor.BottomRight, -6, 74);

    public KitButton Button { get; } = Kit.IconButton("wrench", Tone.Title, 42);

    public void Init(PopupService popupService) =>
        Button.Does(() => popupService.ShowPopup<CheatPopup>(new BasePopupData()));
}
