/*
 * Renders short rocket and explosion effects by layering synthesised signals on tracks. Each entry
 * pairs a kind and a level in decibels with a Track, built by chaining calls that return the same
 * track. Thumps give the initial blow, filtered noise the burning, and gliding tones or notes the
 * pitch. Where Reverberate is used it comes last, because it only treats what has already been
 * laid.
 */
using Velmora.Workbench.Media.Synthesis;
using static Velmora.Workbench.Media.Synthesis.Curves;
using static Velmora.Workbench.Media.Synthesis.Instruments;
using static Velmora.Workbench.Media.Synthesis.Signal;

namespace Velmora.Workbench.Media;

/// <summary>Whatever burns or blows up.</summary>
internal static class RocketSounds
{
    /// <summary>
    /// The list is built eagerly, so every call synthesises all the tracks again. Tracks do not
    /// loop, so sound past the stated length is cut off. Start times are matched by hand: the
    /// climbing beeps last 21 beats of 0.075 s, or 1.575 s, so the rapid ones enter at 1.58.
    /// </summary>
    public static IEnumerable<SoundEffect> All() =>
    [
        new("Explosion", -17, new Track(2.2)
            .Add(0, Thump(48, 0.9).Drive(2.2), 0.8)
            .Add(0, (Noise(1.9).LowPass(Through((0, 3200), (0.22, 750), (1.6, 160))) * 5).Pluck(0.005).Drive(1.3))
            .Add(0.03, Flame(2, Glide(500, 120, 1.5)).Pluck(0.08), 0.6)
            .Scatter(0.3, 1.5, 15, Pebble, "A3 D4 F#4 A4 D5", ring: 0.07, gain: 0.16)
            .Reverberate(1.2, 0.25)),

        // It leaves with every load that is sold, so it is distant and soft.
        new("Rocket", -27, new Track(2.2)
            .Add(0, Thump(65, 0.3), 0.7)
            .Add(0, Flame(2.1, Through((0, 300), (0.6, 1100), (2.1, 450))).Swell(0.25, 1.6))
            .Add(0.1, Tone(1.8, Glide(220, 880, 1.8), 0.2).Swell(0.6, 1.1), 0.09)
            .Reverberate(0.8, 0.2)),

        // Outlasts the slowest drain of the fuel bar, which is eight seconds.
        new("RocketSoundLong", -23, new Track(8.5)
            .Add(0, Thump(55, 0.4), 0.8)
            .Add(0, Flame(8.5, Glide(280, 1100, 8)).Times(Glide(0.7, 1, 8)).Swell(0.3, 0.4))
            .Add(0, Tone(8.5, Glide(147, 587, 8).Wobble(7, 0.006), 0.4, 0.2).Swell(1.5, 0.4), 0.14)),

        // Beeps that climb and hurry: time to launch.
        new("RocketPushSound", -22, new Track(3.2)
            .Play(0, Beep, "A5 -:2 A5 -:2 B5 -:1.6 B5 -:1.6 C#6 -:1.2 C#6 -:1.2 D6 -:.8 D6 -:.8 D6 -:.8", beat: 0.075)
            .Play(1.58, Beep, string.Concat(Enumerable.Repeat("E6 -:.6 ", 13)), beat: 0.07, gain: 0.8)
            .Reverberate(0.3, 0.12)),

        new("RocketFlySound", -18, new Track(3.2)
            .Add(0, Thump(55, 0.6).Drive(1.8))
            .Add(0, Flame(3, Through((0, 700), (0.5, 2200), (3, 400))).Swell(0.06, 2.6))
            .Add(0.05, Tone(2.4, Glide(294, 1760, 2.2).Wobble(6, 0.008), 0.15).Swell(0.4, 1.7), 0.2)
            .Play(2.1, Bell, "A6 D7:3", beat: 0.09, ring: 0.5, gain: 0.16)
            .Reverberate(1.2, 0.25)),
    ];
}
