/*
 * Simulates two separate playthroughs and writes their measurements to the scorecard as checks
 * with limits or as plain notes. Each game plays the same opening frame by frame, then switches to
 * the rate formulas for the rest. The first yields the figures of the opening and of one sitting;
 * the second jumps from visit to visit to time the last planet and the longest lull. The results
 * are read from the game's diary afterwards, except for drought and bottleneck times, which a
 * watch gathers during live frames.
 */
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Balance.Pacing;

/// <summary>
/// Plays two games that open with the same half hour: one goes on as a long sitting, the other as short visits.
/// </summary>
/// <param name="withDiary">Whether to list every milestone, and how each day ends.</param>
/// <param name="leastDays">How many days of visits to play even if the last planet comes sooner.</param>
internal sealed class PacingCheck(Scorecard card, bool withDiary, int leastDays)
{
    private const int VISITS_A_DAY = 4;
    /// <summary>
    /// Serves both as the cap on simulated days and as the latest day on which the last planet
    /// passes.
    /// </summary>
    private const int LAST_DAY = 40;

    private static readonly TimeSpan opening = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan sitting = TimeSpan.FromHours(2);
    private static readonly TimeSpan visitLength = TimeSpan.FromMinutes(10);

    public void Run()
    {
        checkSitting();
        checkVisits();
    }

    private void checkSitting()
    {
        using var game = new Playthrough();
        var watch = new OpeningWatch(game);
        // Subscribe before the opening is played: live frames stop when it ends, so the watch
        // covers the opening alone.
        game.OnLiveFrame += watch.Observe;
        var loaderTrip = playOpening(game);
        // Played already includes the opening, so this plays only what is left of the two hours.
        new SensiblePlayer(game).Play(sitting - game.Played);
        var diary = game.Diary;

        card.Heading("The first half hour, on the real tick");
        card.Check("first loader trip", $"{loaderTrip:F1} s", loaderTrip < 15, "under 15 s");
        // Index 2 is the third boss. If there were fewer, the entry is null and the check fails.
        checkMinute("three bosses", diary.Of(Milestone.Boss).ElementAtOrDefault(2), 0, 4);
        checkMinute("second shaft", diary.Of(Milestone.Shaft).ElementAtOrDefault(1), 0, 5);
        checkMinute("planet 1", diary.Of(Milestone.Planet).FirstOrDefault(), 10, 40);
        var drought = watch.LongestDrought.TotalSeconds;
        card.Check("longest time with nothing affordable", $"{drought:F0} s", drought < 45, "under 45 s");
        foreach (var section in PlanetFigures.Sections)
        {
            var minutes = watch.TimeAsBottleneck[(int)section].TotalMinutes;
            card.Check($"bottleneck: {section}", $"{minutes:F1} min", minutes >= 1, "at least 1 min");
        }

        card.Heading("The same sitting up to two hours, on the rate formulas");
        checkMinute("first blow-up", diary.Of(Milestone.BlowUp).FirstOrDefault(), 0, sitting.TotalMinutes);
        // The paybacks are in seconds. With no blow-up the infinite default fails the check.
        var payback = diary.BlowUpPaybacks.FirstOrDefault(double.PositiveInfinity) / 60;
        card.Check("it pays for itself in", $"{payback:F0} min", payback <= 60, "at most 60 min");
        list(diary.Entries, entry => $"minute {entry.At.TotalMinutes:F1}");
    }

    private void checkVisits()
    {
        using var game = new Playthrough();
        playOpening(game);
        card.Heading("Four ten-minute visits a day, on the rate formulas");
        var player = new SensiblePlayer(game);
        // The limit is worked out anew before each visit. While a planet is still for sale it is
        // 40 * 4 = 160 visits; once none is, it drops to leastDays * 4, which ends the loop at
        // once if that many are already done.
        for (var visit = 1; visit <= (game.NextPlanet is null ? leastDays : LAST_DAY) * VISITS_A_DAY; visit++)
        {
            // Visits are due at fixed times since launch: visit 1 at 0.25 days, visit 4 at day 1.
            // The cast keeps the fraction that integer division would drop.
            game.StayAwayUntil(TimeSpan.FromDays(visit / (double)VISITS_A_DAY));
            player.Play(visitLength);
            if (withDiary && visit % VISITS_A_DAY == 0)
            {
                var planets = game.OwnedPlanets.Select(each => $"{each.Mines.Count}/{each.Income:0E0}");
                card.Note(
                    $"day {visit / VISITS_A_DAY}: gold, shafts/income",
                    $"{game.User.Gold}, {string.Join(' ', planets)}");
            }
        }

        var diary = game.Diary;
        var colonies = diary.Of(Milestone.Planet).ToList();
        colonies.ForEach(entry => card.Note($"planet {entry.Planet}", $"day {entry.At.TotalDays:F1}"));
        // The lull is measured up to the purchase of the last planet, or up to the present if one
        // is still for sale, in which case the check below fails too.
        var end = game.NextPlanet is null ? colonies[^1].At : game.Elapsed;
        var isInTime = game.NextPlanet is null && end.TotalDays is >= 10 and <= LAST_DAY;
        card.Check("last planet", $"day {end.TotalDays:F1}", isInTime, "day 10 to 40");
        var lull = diary.LongestLull(end).TotalDays;
        card.Check("longest wait for a shaft, planet or blow-up", $"{lull:F1} days", lull < 3, "under 3 days");
        card.Note("blow-ups", $"{diary.Of(Milestone.BlowUp).Count()}");
        card.Note("boosts bought with earned gold", $"{diary.Of(Milestone.Boost).Count()}");
        list(diary.Of(Milestone.BlowUp), entry => $"day {entry.At.TotalDays:F1}");
    }

    /// <returns>The seconds of the first loader's trip.</returns>
    private static double playOpening(Playthrough game)
    {
        var loaderTrip = new Tutorial(game).Play();
        new SensiblePlayer(game).Play(opening - game.Played);
        // From here on time passes in whole steps paid by the rate formulas, so this must follow
        // the opening.
        game.IsLive = false;
        return loaderTrip;
    }

    private void checkMinute(string what, DiaryEntry? entry, double earliest, double latest)
    {
        // A milestone that never came counts as infinitely late, so it fails any finite limit.
        var minute = entry?.At.TotalMinutes ?? double.PositiveInfinity;
        card.Check(what, $"minute {minute:F1}", minute >= earliest && minute <= latest, $"{earliest} to {latest}");
    }

    private void list(IEnumerable<DiaryEntry> entries, Func<DiaryEntry, FormattableString> when)
    {
        foreach (var entry in entries.Where(entry => withDiary && entry.What != Milestone.Boss))
        {
            card.Note($"planet {entry.Planet}: {entry.What} {entry.Number}", when(entry));
        }
    }
}
