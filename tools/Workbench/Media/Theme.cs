/*
 * Composes the looping background music and renders it to a stereo clip. Compose strings the chord
 * tables into 32 bars, lays pads and arpeggio under each bar, then places the written melodies at
 * section starts. Reverberate treats only what is on the track by then, so the bass and pulse
 * added later stay dry, and Master comes last to set the level. Section starts, the energy curve
 * and the rhythm entries all count on those 32 bars.
 */
using Velmora.Engine.Audio;
using Velmora.Workbench.Media.Synthesis;
using static Velmora.Workbench.Media.Synthesis.Instruments;

namespace Velmora.Workbench.Media;

/// <summary>
/// The music: a loop in D major of four eight-bar sections. It drifts, states its tune on bells, lifts into a bridge on
/// the flute, and brings the tune home on both.
/// </summary>
internal static class Theme
{
    /// <summary>
    /// At 80 beats a minute a beat lasts 0.75 s, a bar 3 s, a section 24 s and the whole loop 96 s.
    /// </summary>
    private const double BEAT = 60.0 / 80;
    private const double BAR = 4 * BEAT;
    private const double SECTION = 8 * BAR;
    private const double DECIBELS = -22;

    private const string HINT = "-:4 | -:2 A5:2 | F#5:4 | -:4 | -:4 | -:2 B5:2 | F#5:4 | E5:4";
    private const string CALL = "F#5:1.5 A5:.5 E5 D5 | C#5 E5 A4:2 | B4:1.5 D5:.5 A5 F#5 | E5:3 - | ";
    private const string ANSWER = "F#5:1.5 A5:.5 B5 A5 | F#5 D5 B4:2 | G5:1.5 F#5:.5 E5 B4 | D5:2 E5:2";
    /// <summary>
    /// Five bars long, so after the four of CALL the closing D5 falls past the end and wraps onto
    /// the loop's first bar, where HINT rests.
    /// </summary>
    private const string LAST_ANSWER = "F#5:1.5 A5:.5 B5 D6 | B5 A5 F#5:2 | G5:1.5 F#5:.5 E5 D5 | E5:3 A4 | D5:4";
    private const string DESCANT = "-:4 | -:2.5 A5:.5 C#6 | D6:4 | -:2 B5 A5 | -:4 | -:2.5 B5:.5 D6 | B5:4 | -:2 D6 E6";
    private const string LIFT = "B5:2 A5 F#5 | E5:1.5 F#5:.5 A5:2 | C#6:2 A5 E5 | F#5:3 - | "
        + "G5 B5 D6:1.5 B5:.5 | A5:2 E5 F#5 | D5 F#5 B5 A5 | A5:2 E5 -";

    /// <summary>
    /// Each voicing needs four notes, because the arpeggio picks them by index 0 to 3.
    /// </summary>
    private static readonly Harmony d = new("D2", "A3 D4 E4 F#4");
    private static readonly Harmony em = new("E2", "G3 B3 D4 F#4");
    private static readonly Harmony fSharpM = new("F#2", "A3 C#4 E4 F#4");
    private static readonly Harmony g = new("G2", "G3 B3 D4 F#4");
    private static readonly Harmony a = new("A2", "A3 C#4 E4 A4");
    private static readonly Harmony aSus = new("A1", "A3 B3 D4 E4");
    private static readonly Harmony bm = new("B1", "A3 B3 D4 F#4");

    /// <summary>
    /// Both progressions must stay eight bars long to match SECTION.
    /// </summary>
    private static readonly Harmony[] verse = [d, fSharpM, g, aSus, bm, g, em, aSus];
    private static readonly Harmony[] bridge = [g, a, fSharpM, bm, em, fSharpM, g, aSus];

    /// <summary>Which note of the chord the arpeggio plays on each quaver of two bars.</summary>
    private static readonly int[] arpeggio = [0, 1, 2, 3, 1, 2, 3, 2, 0, 2, 1, 3, 2, 1, 3, 1];

    public static AudioClip Compose()
    {
        Harmony[] bars = [.. verse, .. verse, .. bridge, .. verse];
        var track = new Track(bars.Length * BAR, isLoop: true);
        // Timed in bars rather than seconds, as it is called with the bar number.
        var energy = Curves.Through((0, 0.65), (8, 0.8), (20, 1), (29, 1), (bars.Length, 0.65));
        foreach (var (bar, harmony) in bars.Index())
        {
            playPads(track, bar * BAR, harmony);
            playArpeggio(track, bar, harmony, energy(bar));
        }

        track.Play(0, Bell, HINT, BEAT, ring: 1.5, gain: 0.2)
            .Play(SECTION, Bell, CALL + ANSWER, BEAT, ring: 1.8, gain: 0.42)
            .Play(2 * SECTION, Flute, LIFT, BEAT, ring: 0.25, gain: 0.19)
            .Play(3 * SECTION, Flute, CALL + LAST_ANSWER, BEAT, ring: 0.25, gain: 0.19)
            .Play(3 * SECTION, Bell, DESCANT, BEAT, ring: 1.5, gain: 0.17);
        for (var section = 1; section <= 4; section++)
        {
            // Starts a bar before each boundary and swells for 0.88 of a bar, so it peaks just
            // ahead of the new section. The fourth runs over the loop's end into its start.
            track.Add(section * SECTION - BAR, Whoosh(500, 3500, 1.6 * BAR), 0.018, pan: section % 2 - 0.5);
        }

        // The rhythm section comes after the hall, which would only muddy it.
        track.Reverberate(4, 0.5);
        foreach (var (bar, harmony) in bars.Index())
        {
            playBass(track, bar * BAR, harmony, isWalking: bar >= 8);
            // Runs through the bridge and the last verse, but leaves out the final bar so that the
            // loop restarts without it.
            if (bar is >= 16 and < 31)
            {
                playPulse(track, bar * BAR);
            }
        }

        return track.Master(DECIBELS, channels: 2);
    }

    private static void playPads(Track track, double at, Harmony harmony)
    {
        // In bar 0 the early start is negative, which works only because a looping track wraps it
        // to the end.
        foreach (var (voice, hertz) in Notes.Chord(harmony.Voicing).Index())
        {
            // Early and long, so that one chord melts into the next across the bar line.
            track.Add(at - 0.6, Pad(hertz, BAR + 1.4), 0.06, pan: voice % 2 == 0 ? -0.6 : 0.6);
        }
    }

    private static void playArpeggio(Track track, int bar, Harmony harmony, double energy)
    {
        var chord = Notes.Chord(harmony.Voicing);
        for (var quaver = 0; quaver < 8; quaver++)
        {
            var at = bar * BAR + quaver * BEAT / 2;
            // Doubling the frequency lifts the chord an octave. Odd bars read the second half of
            // the pattern.
            var note = Marimba(2 * chord[arpeggio[bar % 2 * 8 + quaver]], 0.7);
            var gain = energy * (quaver % 3 == 0 ? 0.15 : 0.1);
            var side = quaver % 2 == 0 ? -1 : 1;
            // Each note is echoed more softly on the opposite side, three quarters of a beat
            // later.
            track.Add(at, note, gain, side * 0.35).Add(at + 0.75 * BEAT, note, gain * 0.3, side * -0.8);
        }
    }

    private static void playBass(Track track, double at, Harmony harmony, bool isWalking)
    {
        var root = harmony.Root;
        // Both patterns fill the four beats of a bar: 1.5 + 1.5 + 1, or one held note.
        track.Play(at, Bass, isWalking ? $"{root}:1.5 {root}:1.5 {root}" : $"{root}:4", BEAT, gain: 0.2);
    }

    private static void playPulse(Track track, double at)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            // Seeding with the beat gives four different shakes that repeat identically in each
            // bar.
            var shaker = Signal.Noise(0.12, beat).BandPass(Curves.Hold(6000), 1.5).Pluck(0.015);
            track.Add(at + (beat + 0.5) * BEAT, shaker, 0.09, pan: 0.3);
            track.Add(at + beat * BEAT, beat % 2 == 0 ? Thump(55, 0.3) * 0.2 : Pebble(Notes.Hertz("D5"), 0.06) * 0.05);
        }
    }

    private sealed record Harmony(string Root, string Voicing);
}
