/*
 * Testers' popup whose buttons pass fixed amounts to CheatService and do no arithmetic of their
 * own. Init attaches the actions and Build lays the buttons out, while inject supplies the service
 * that those actions call.
 */
using Velmora.Economy.Services;

namespace Velmora.Game.Ui.Popups.Settings;

/// <summary>The testers' shortcuts.</summary>
public sealed class CheatPopup : ClosablePopup
{
    private CheatService cheatService = null!;

    public MenuTile X10MineyButton { get; } = new(Tone.Navigate, "coin", "cheat-coins");

    public MenuTile Plus500CoinsButton { get; } = new(Tone.Gold, "gold", "cheat-gold");

    public MenuTile HourIdleButton { get; } = new(Tone.Confirm, "clock", "cheat-hour");

    public KitButton ResetButton { get; } = Kit.Button(Tone.Title, "cheat-reset", "alert");

    protected override bool ShowsWallet => true;

    public override void Init(BasePopupData? data)
    {
        X10MineyButton.Does(() => cheatService.MultiplyCoins(10));
        Plus500CoinsButton.Does(() => cheatService.AddGold(500));
        // One tap does two things: it closes the popup and asks for one hour of offline income.
        // The coin and gold tiles have no Close attached, so they can be tapped again and again.
        HourIdleButton.Does(Close).Does(() => cheatService.GetOfflineIncomeOfHours(1));
        // Unlike the lambdas above, this binds to the service held at this moment, so injection
        // has to come before Init.
        ResetButton.Does(cheatService.ResetData);
    }

    protected override Widget Build() => Dialog(
        Kit.Title("cheats"),
        new Column(gap: 14)
        {
            new Grid(columns: 3, gap: 8) { X10MineyButton, Plus500CoinsButton, HourIdleButton },
            ResetButton,
            Kit.Quiet(lines: 2).Keyed("cheat-reset-warning"),
        });

    [Inject]
    private void inject(CheatService cheatService) => this.cheatService = cheatService;
}
