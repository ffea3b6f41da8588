/*
 * Records one game on a full planet, first opening each popup of the tour in five passes, then
 * making five visits to the map. The first pass and the first visit are also noted by themselves,
 * because they alone meet whatever the process has not yet loaded. Opening a popup or the map
 * before these recordings would spoil those notes.
 */
using Velmora.TestHost;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>Popups while they open, and the map, each from the first time that the process shows it.</summary>
internal sealed class ScreensTrial : Trial
{
    private const int VISITS = 5;

    /// <summary>A player looks at the planet for a moment before the first tap.</summary>
    private const double FIRST_LOOK_SECONDS = 2;

    protected override void Measure(Scorecard card)
    {
        using var window = new BenchWindow();
        using var game = window.Start(Tour.FullPlanet);
        game.Run(FIRST_LOOK_SECONDS);
        measurePopups(card, window, game);
        measureMap(card, window, game);
    }

    private static void measurePopups(Scorecard card, BenchWindow window, TestGame game)
    {
        FrameCosts all = [];
        for (var visit = 0; visit < VISITS; visit++)
        {
            foreach (var (name, button) in Tour.Popups)
            {
                // A fresh list for each opening keeps its worst frame apart from the others; the
                // closing below is not recorded.
                var opening = window.Record([], () => game.OpenPopup(button(game)));
                all.AddRange(opening);
                if (visit == 0)
                {
                    card.Note($"{name} first opening, worst frame", $"{opening.Worst:F1} ms");
                }

                game.ClosePopups();
            }
        }

        all.CheckPace(card, "popups opening");
    }

    private static void measureMap(Scorecard card, BenchWindow window, TestGame game)
    {
        var (opening, resting, travelling) = (new FrameCosts(), new FrameCosts(), new FrameCosts());
        FrameCosts landing = [];
        for (var visit = 0; visit < VISITS; visit++)
        {
            window.Record(opening, () => game.OpenMap());
            if (visit == 0)
            {
                // The list is shared by all visits, but after the first it holds that opening
                // alone.
                card.Note("map first opening, worst frame", $"{opening.Worst:F1} ms");
            }

            window.Record(resting, () => game.Run(1.5));
            window.Record(travelling, () => Array.ForEach([4, 2, 0], game.TravelTo));
            // Lands on 1, 2, 3, 4 and then 0. The trip from planet 0, where the travelling ended,
            // counts as part of the landing.
            window.Record(landing, () => game.Land((visit + 1) % VISITS));
        }

        opening.CheckPace(card, "map opening");
        resting.CheckPace(card, "map at rest");
        travelling.CheckPace(card, "map travelling");
        card.Note("entering a planet, worst frame", $"{landing.Worst:F1} ms");
    }
}
