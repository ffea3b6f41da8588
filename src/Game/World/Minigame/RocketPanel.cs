/*
 * Offers the rocket game inside a popup, with the largest prize and a button that starts it. The
 * constructor only lays the card out; Init works out the prize, sets what a tap does and starts
 * the routine that keeps the button shut until the game is ready. Init therefore has to run before
 * the card is of use.
 */
using System.Collections;
using Velmora.Economy.Services;
using Velmora.Game.Ui.Popups;

namespace Velmora.Game.World.Minigame;

/// <summary>The card, inside a popup, that offers the rocket game.</summary>
public sealed class RocketPanel : Widget
{
    /// <summary>
    /// Six hours' worth of extraction: areas whose boosted totals add up to 10 give a prize of
    /// 216,000.
    /// </summary>
    private const double PRIZE_SECONDS = 21600;

    private readonly Amount totalExtractionText = new(Currency.Coins, Kit.Strong(22, Palette.Coins));

    public RocketPanel()
    {
        Height = 150;
        var offer = new Column(gap: 5)
        {
            Kit.Strong(21, Palette.Gold).Keyed("rocket-game"),
            new Row(gap: 8) { Kit.Quiet(15).Keyed("rocket-win-up-to"), totalExtractionText },
            StartMinigameButton.Spaced(new Insets(0, 4, 0, 0)),
        };
        Add(Kit.Card(new Row(gap: 12) { new RocketPicture().Wide(112), offer.Growing() }));
    }

    public KitButton StartMinigameButton { get; } = Kit.Button(Tone.Confirm);

    public void Init(AreaService areaService, MiniGameService miniGameService, PopupService popupService)
    {
        // Worked out once for all areas and captured by the tap below, so the game is prepared
        // with the same sum that the card shows.
        var totalCoins =
            PRIZE_SECONDS * areaService.Areas.Sum(TotalExtractionService.CalculateAreaTotalExtractionBoosted);
        totalExtractionText.Show(totalCoins);
        StartMinigameButton.Does(() =>
        {
            // Shut first, so that a second tap while the popup closes can't prepare another game.
            StartMinigameButton.Interactable = false;
            popupService.ClosePopup();
            miniGameService.PrepareGame(totalCoins);
        });
        StartRoutine(countDown(miniGameService));
    }

    /// <summary>
    /// Splits the seconds into the two numbers of the text: 125 gives 2 and 5.
    /// </summary>
    private static string waitText(double seconds)
    {
        var wait = TimeSpan.FromSeconds(seconds);
        return Words.Format("rocket-ready-in", wait.Minutes, wait.Seconds);
    }

    /// <summary>
    /// Reads the time left anew each frame instead of counting by itself. With nothing left to wait
    /// for, the loop is skipped and the button opens at once.
    /// </summary>
    private IEnumerator countDown(MiniGameService miniGameService)
    {
        StartMinigameButton.Interactable = false;
        while (miniGameService.SecondsLeft > 0)
        {
            StartMinigameButton.Label.SetNumber(Math.Floor(miniGameService.SecondsLeft), waitText);
            yield return null;
        }

        StartMinigameButton.Text = Words.Get("rocket-play-now");
        StartMinigameButton.Interactable = true;
    }
}
