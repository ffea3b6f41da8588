/*
 * Plays three rounds of a small planet, a still picture taken from it and a full planet, then
 * scores the recorded frames. The five lists of costs are shared by all rounds, so each figure
 * draws on the whole trial. Scoring has to come last, since the full planet's mean cost is divided
 * by the means of the picture and of the small planet.
 */
using Velmora.TestHost;
using Velmora.Workbench.Balance.Pacing;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench.Window;

/// <summary>A full planet against a still picture and a small planet, in turns, so that noise hits all alike.</summary>
internal sealed class PlanetTrial : Trial
{
    private const int ROUNDS = 3;
    private const int FRAMES = 240;
    private const int DEEP_SHAFT = 26;

    private readonly FrameCosts still = [];
    private readonly FrameCosts small = [];
    private readonly FrameCosts surface = [];
    private readonly FrameCosts deep = [];
    private readonly FrameCosts scrolling = [];
    private int walletChanges;

    protected override void Measure(Scorecard card)
    {
        using var window = new BenchWindow();
        for (var round = 0; round < ROUNDS; round++)
        {
            playSmall(window);
            playFull(window);
        }

        card.Note("window", window.Description);
        card.Note("one full-window image", still.Summary);
        card.Note("three shafts", small.Summary);
        card.Check("frames in which the wallet rolled", $"{walletChanges}", walletChanges > 0, "some");
        score(card, "surface", surface);
        score(card, "deep down", deep);
        scrolling.CheckPace(card, "scrolling through it");
    }

    /// <summary>Lets the workers spread out, then sets every boss to work.</summary>
    private static void getGoing(BenchWindow window, TestGame game)
    {
        window.Haste = 20;
        game.Run(60);
        window.Haste = 1;
        game.User.Coins = 0;
        foreach (var department in game.Area.Departments)
        {
            // Throws if a department has no manager, so a save played here must staff every one of
            // them.
            department.Manager!.Activate();
        }

        game.Run(1);
    }

    private void playSmall(BenchWindow window)
    {
        using var game = window.Start(Tour.ThreeShafts);
        getGoing(window, game);
        window.Record(small, () => game.Step(FRAMES));
        // Rendered from the running game once its own frames are recorded. Ten showings then go
        // unrecorded, which keeps the change from game to picture out of the still's figures.
        using var picture = game.Render();
        window.ShowStill(picture, frames: 10);
        window.Record(still, () => window.ShowStill(picture, FRAMES));
    }

    private void playFull(BenchWindow window)
    {
        using var game = window.Start(Tour.FullPlanet);
        getGoing(window, game);
        // The order matters: the surface is watched before the first scroll and the depth between
        // the two, while both scrolls, down and back, go into one list.
        window.Record(surface, () => watch(game));
        window.Record(scrolling, () => game.ScrollTo(DEEP_SHAFT));
        window.Record(deep, () => watch(game));
        window.Record(scrolling, () => game.ScrollTo(0));
    }

    /// <summary>
    /// Steps frame by frame to compare the wallet's text around each: "12" turning into "13" adds
    /// one, an unchanged text nothing.
    /// </summary>
    private void watch(TestGame game)
    {
        var wallet = game.Ui.MainScreen.TopPanel.UserCoinsText;
        for (var frame = 0; frame < FRAMES; frame++)
        {
            var before = wallet.Text;
            game.Step();
            walletChanges += wallet.Text == before ? 0 : 1;
        }
    }

    private void score(Scorecard card, string place, FrameCosts costs)
    {
        // With means of 3 ms here, 0.6 ms for the picture and 2.4 ms for three shafts, the ratios
        // are 5 and 1.25, and both pass.
        var (images, planets) = (costs.Mean / still.Mean, costs.Mean / small.Mean);
        var (undrawn, garbage) = (costs.Average(frame => frame.Undrawn), costs.Average(frame => frame.UndrawnGarbage));
        costs.CheckPace(card, $"full planet, {place}");
        card.Check("  against one image", $"{images:F2} times", images <= 6, "at most 6");
        card.Check("  against three shafts", $"{planets:F2} times", planets <= 1.5, "at most 1.5");
        card.Check("  everything but drawing", $"{undrawn:F2} ms", undrawn <= 0.5, "at most 0.5 ms");
        card.Check("  its garbage", $"{garbage:F0} bytes", garbage <= 1024, "at most 1 KB");
        card.Note("  garbage, drawing included", $"{costs.Average(frame => frame.Garbage):F0} bytes");
    }
}
