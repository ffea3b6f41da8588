/*
 * Defines the synthesised sounds of the robots, machines and characters as a list of named effects
 * with levels in decibels. Most layers come straight from the shared instruments; servo, drill and
 * syllable build the motor, drilling and voice signals by filtering a buzz along a pitch curve.
 * MediaVerb masters the tracks and saves each under its name.
 */
using Velmora.Workbench.Media.Synthesis;
using static Velmora.Workbench.Media.Synthesis.Curves;
using static Velmora.Workbench.Media.Synthesis.Instruments;
using static Velmora.Workbench.Media.Synthesis.Signal;

namespace Velmora.Workbench.Media;

/// <summary>Robots, their machines and the people who boss them.</summary>
internal static class MineSounds
{
    private const string GRAVEL = "D4 F#4 A4 B4 D5 E5 A5";

    /// <summary>
    /// Times within a track depend on one another. In BossAbility six beeps of 0.06 starting at
    /// 0.05 end at 0.41, exactly where the thump and bells strike. In CartBotFlippingUp the servo
    /// glides up to 294 Hz as the clank of the same pitch sounds. In SuperDrillStart the whine
    /// wobbles at 17, the drill's own rate of blows, so change both together.
    /// </summary>
    public static IEnumerable<SoundEffect> All() =>
    [
        new("MinerBotActivation", -28, new Track(0.4)
            .Add(0, servo(0.16, Glide(110, 220, 0.15)), 0.35)
            .Play(0.06, Beep, "A4 E5 A5:1.8", beat: 0.06)
            .Reverberate(0.3, 0.15)),

        new("MinerBotDrill", -29, new Track(0.9)
            .Add(0, drill(0.8, Through((0, 90), (0.16, 147), (0.55, 141), (0.8, 100)), 24).Swell(0.06, 0.3))
            .Scatter(0.12, 0.75, 7, Pebble, GRAVEL, ring: 0.05, gain: 0.6)),

        new("CartBotFlippingUp", -28, new Track(0.6)
            .Add(0, servo(0.28, Glide(130, 294, 0.26)), 0.5)
            .Add(0.25, Clank(294, 0.22), 0.7)
            .Add(0.25, Thump(110, 0.12), 0.7)
            .Add(0.36, Clank(330, 0.14), 0.25)
            .Reverberate(0.3, 0.15)),

        new("FillingElevator", -28, new Track(0.85)
            .Add(0, Noise(0.55).BandPass(Glide(500, 1100, 0.5), 1.2).LowPass(Hold(2500)).Swell(0.08, 0.4), 0.9)
            .Add(0.02, Thump(98, 0.16), 0.5)
            .Scatter(0, 0.55, 16, Pebble, GRAVEL, ring: 0.06, gain: 0.9)
            .Play(0.2, Coin, "A5 B5 D6", beat: 0.12, ring: 0.1, gain: 0.14)
            .Reverberate(0.35, 0.15)),

        new("SuperDrillStart", -21, new Track(2.3)
            .Add(0, Clank(147, 0.4), 0.7)
            .Add(0, Thump(60, 0.3))
            .Add(0.1, drill(2.1, Through((0, 35), (1, 110), (2.1, 104)), 17).Swell(0.4, 0.8))
            .Add(0.1, Tone(2, Through((0, 180), (1.1, 880)).Wobble(17, 0.008), 0.2).Swell(0.7, 0.9), 0.13)
            .Scatter(0.9, 2, 13, Pebble, GRAVEL, ring: 0.07, gain: 0.6)
            .Reverberate(0.6, 0.2)),

        new("BossAbility", -20, new Track(1.4)
            .Add(0, Buzz(0.45, Glide(147, 587, 0.4).Wobble(22, 0.03))
                .LowPass(Glide(400, 3000, 0.4), 2).Swell(0.15, 0.12), 0.4)
            .Play(0.05, Beep, "D5 F#5 A5 F#5 A5 D6", beat: 0.06, gain: 0.5)
            .Add(0.41, Thump(73, 0.3), 0.7)
            .Add(0.41, Bell(Notes.Hertz("D6"), 0.8) + Bell(Notes.Hertz("A5"), 0.8) + Bell(Notes.Hertz("D5"), 0.8), 0.55)
            .Reverberate(0.9, 0.3)),

        // The pole goes in and quivers, the cloth flaps, a bugle calls.
        new("Flag", -22, new Track(1.3)
            .Add(0, Thump(98, 0.18))
            .Add(0, Tone(0.4, Hold(220).Wobble(19, 0.07), 0.4, 0.2).Pluck(), 0.5)
            .Add(0.08, Whoosh(700, 1300, 0.5).Times(Hold(1).Wobble(13, 0.9)), 0.25)
            .Play(0.32, Brass, "A4 D5:4", beat: 0.12, gain: 0.6)
            .Reverberate(0.7, 0.25)),

        // "Woo-hoo!"
        new("HappyAstronaut", -22, new Track(0.95)
            .Add(0, syllable(0.22, Glide(330, 494, 0.18), Glide(380, 520, 0.2), Glide(750, 1050, 0.2)))
            .Add(0.22, Whoosh(1100, 1400, 0.09), 0.1)
            .Add(0.28, syllable(0.45, Through((0, 520), (0.1, 740), (0.45, 587)), Hold(680), Hold(1300)))
            .Reverberate(0.4, 0.2)),

        // "Grr, hmph!"
        new("Angry", -23, new Track(0.8)
            .Add(0, syllable(0.4, Through((0, 120), (0.25, 165), (0.4, 140)), Hold(480), Hold(1250))
                .Times(Hold(1).Wobble(27, 0.7)))
            .Add(0.45, syllable(0.22, Glide(196, 110, 0.22), Glide(560, 300, 0.2), Hold(1000)), 1.2)
            .Reverberate(0.3, 0.12)),
    ];

    /// <summary>
    /// The band-pass follows the pitch at four times its frequency: a glide from 110 to 220 moves
    /// the centre from 440 to 880. The swell times are fractions of the length, together 7/12 of
    /// it, so they fit a servo of any duration.
    /// </summary>
    private static Signal servo(double seconds, Curve pitch) =>
        Buzz(seconds, pitch.Wobble(45, 0.02)).BandPass(time => pitch(time) * 4, 1.5).LowPass(Hold(2500))
            .Swell(seconds / 4, seconds / 3) * 2;

    /// <summary>
    /// Mixes a pitched buzz with band-passed noise. The low-pass opens at ten times the pitch, so
    /// the drill brightens as it speeds up: 900 Hz at a pitch of 90, 1470 at 147. The final
    /// multiplication makes the loudness pulse at the rate of the blows.
    /// </summary>
    private static Signal drill(double seconds, Curve pitch, double blowsPerSecond) =>
        (Buzz(seconds, pitch) * 0.6 + Noise(seconds).BandPass(Hold(900), 1.5) * 1.2)
        .LowPass(time => pitch(time) * 10, 1.3)
        .Times(Hold(0.7).Wobble(blowsPerSecond, 0.6));

    /// <summary>A cartoon voice. The two formants make the vowel.</summary>
    private static Signal syllable(double seconds, Curve pitch, Curve lowFormant, Curve highFormant)
    {
        // One buzz feeds all three filters, so the bands share the same pitch and slight vibrato.
        var throat = Buzz(seconds, pitch.Wobble(8, 0.015));
        var vowel = throat.BandPass(lowFormant, 3) + throat.BandPass(highFormant, 5) * 0.7;
        // Adds a fixed, quieter band at 2700 Hz, which stays put while the formants glide. The
        // fade at the end grows with the length: 0.18 seconds for a syllable of 0.45.
        return (vowel + throat.BandPass(Hold(2700), 7) * 0.3).Swell(0.03, seconds / 2.5);
    }
}
