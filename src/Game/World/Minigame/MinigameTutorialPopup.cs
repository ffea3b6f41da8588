/*
 * Shows the rules of the rocket game and hands control back through a callback when the player
 * confirms. The service passes the round's Start as that callback, so the first round begins from
 * here.
 */
using Velmora.Game.Ui.Popups;

namespace Velmora.Game.World.Minigame;

/// <summary><paramref name="OnClosed"/> runs once the popup has gone.</summary>
public sealed record MiniGameTutorialPopupData(Action? OnClosed) : BasePopupData;

/// <summary>Explains the rocket game before its first round. The back key does not close it.</summary>
public sealed class MinigameTutorialPopup : ClosablePopup
{
    private Action? onClosed;

    public MinigameTutorialPopup() => baseClosePopup = null;

    public KitButton OkButton { get; } = Kit.Button(Tone.Confirm, "ok");

    /// <summary>
    /// Null or data of another type leaves no callback, and Close then only closes the popup.
    /// </summary>
    public override void Init(BasePopupData? data) => onClosed = (data as MiniGameTutorialPopupData)?.OnClosed;

    /// <summary>
    /// The callback waits for the closing to succeed, so the tank does not begin to drain behind a
    /// popup that is still open.
    /// </summary>
    public override void Close() => PopupService.ClosePopup().OnSuccess(() => onClosed?.Invoke());

    protected override Widget Build() => Dialog(
        Kit.Title("rocket-game"),
        new Column(gap: 10)
        {
            rule("Icons/coin", "rocket-rule-prize"),
            rule("Icons/rocket", "rocket-rule-tap"),
            rule("World/Fx/fireball", "rocket-rule-burst"),
            OkButton.Does(Close).Wide(200).Spaced(new Insets(0, 8, 0, 0)),
        });

    private static Image rule(string picture, string key) => Kit.Card(
        new Row(gap: 14) { new Image(picture).Sized(60, 60), Kit.Body(18, Align.Start).Keyed(key).Growing() });
}
