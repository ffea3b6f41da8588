/*
 * Photographs the income popups in two games, a mid-game one with statistics and a welcome after 3
 * h 25 min 7 s away, and one with a single shaft. The blocks close the first game before the
 * second starts.
 */
using Velmora.Game.Ui.Popups.Income;
using Velmora.TestHost;

namespace Velmora.Workbench.Shots;

/// <summary>The welcome after an absence, and the statistics with a bottleneck and without bosses.</summary>
internal sealed class IncomeShots : IShotSeries
{
    public void Take(Studio studio)
    {
        using (var game = studio.Start(Saves.MidGame))
        {
            studio.TakePopup<TotalExtractionPopup>(game, "income-statistics");
            game.Pause(new TimeSpan(3, 25, 7));
            game.Popup<OfflineIncomePopup>();
            game.Run(1);
            studio.Take(game, "income-offline");
        }

        using (var game = studio.Start(Saves.OneShaft))
        {
            studio.TakePopup<TotalExtractionPopup>(game, "income-statistics-no-bosses");
        }
    }
}
