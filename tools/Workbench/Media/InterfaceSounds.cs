/*
 * Defines the synthesised sounds of the interface as a list of effects, each with a name, a level
 * in decibels and a track. A track is built by layering instruments at given times in seconds and,
 * for most, adding reverberation at the end of the chain. MediaVerb masters each track to its
 * level and uses the name as the file name, so renaming an effect changes which file is written.
 */
using Velmora.Workbench.Media.Synthesis;
using static Velmora.Workbench.Media.Synthesis.Curves;
using static Velmora.Workbench.Media.Synthesis.Instruments;
using static Velmora.Workbench.Media.Synthesis.Signal;

namespace Velmora.Workbench.Media;

/// <summary>Buttons, popups and rewards: wood and water for what is routine, bells and brass for what is won.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The high notes shared by the scattered coins and bells, so a change here alters several
    /// rewards at once.
    /// </summary>
    private const string GLITTER = "D6 E6 F#6 A6 B6 D7";

    /// <summary>
    /// Layers are aligned by arithmetic on the beat, so changing a beat means moving what lands on
    /// it. In UiSpecialOffer the long F#5 comes after six beats of 0.11, at 0.66, where the thump
    /// and the scattered bells start too. In UiError the rest of 0.3 delays B3 to 1.3 beats, which
    /// matches the marimba's second note.
    /// </summary>
    public static IEnumerable<SoundEffect> All() =>
    [
        new("UiGenericClick", -27, new Track(0.09)
            .Add(0, Marimba(Notes.Hertz("A5"), 0.07))
            .Add(0, Thump(260, 0.05), 0.5)),

        new("UiPopupAppearing", -26, new Track(0.36)
            .Add(0, Whoosh(500, 2200, 0.14), 0.2)
            .Play(0.02, Bubble, "D5 A5", beat: 0.065, ring: 0.08)
            .Reverberate(0.4, 0.2)),

        new("UiPopupDisappearing", -29, new Track(0.3)
            .Add(0, Whoosh(1800, 450, 0.16), 0.2)
            .Add(0.01, Tone(0.18, Glide(740, 294, 0.13), 0.1).Pluck(0.012))
            .Reverberate(0.35, 0.15)),

        new("UiTutorialPopup", -24, new Track(0.7)
            .Add(0, Bubble(500, 0.08), 0.6)
            .Play(0.04, Marimba, "F#5 A5 D6:2", beat: 0.075, ring: 0.25)
            .Reverberate(0.6, 0.25)),

        new("UiError", -23, new Track(0.48)
            .Play(0, Beep, "E4 -:.3 B3:2", beat: 0.1)
            .Play(0, Marimba, "E3:1.3 B2:2", beat: 0.1, ring: 0.1, gain: 0.6)
            .Reverberate(0.3, 0.12)),

        // A till: the drawer, then its bell.
        new("UiShopPurchase", -20, new Track(1.1)
            .Play(0, Pebble, "A4 D5 F#5", beat: 0.035, gain: 0.5)
            .Play(0.12, Coin, "A5 D6:6", beat: 0.08, ring: 0.3)
            .Add(0.2, Bell(Notes.Hertz("F#6"), 0.7), 0.35)
            .Reverberate(0.8, 0.25)),

        new("UiGoldPurchase", -19, new Track(1.6)
            .Play(0, Bell, "D5 F#5 A5 D6 F#6:6", beat: 0.07, ring: 0.6)
            .Scatter(0.25, 1, 14, Coin, GLITTER, ring: 0.22, gain: 0.4)
            .Reverberate(1.1, 0.3)),

        new("ConfettiOfMoney", -21, new Track(1.7)
            .Add(0, Bubble(420, 0.09), 1.6)
            .Add(0, Noise(0.25).BandPass(Hold(2400), 1).Pluck(), 0.9)
            .Scatter(0.08, 1.25, 30, Coin, GLITTER, ring: 0.2, gain: 0.5)
            .Reverberate(0.9, 0.25)),

        new("UiSpecialOffer", -18, new Track(2.1)
            .Play(0, Brass, "A4 A4 A4 D5:2 A4 F#5:7", beat: 0.11, ring: 0.03)
            .Play(0, Brass, "F#4 F#4 F#4 F#4:2 F#4 A4:7", beat: 0.11, ring: 0.03, gain: 0.6)
            .Play(0.33, Brass, "D3:3 D4:7", beat: 0.11, gain: 0.5)
            .Add(0.66, Thump(73, 0.4), 0.7)
            .Scatter(0.66, 1.5, 11, Bell, GLITTER, ring: 0.4, gain: 0.3)
            .Reverberate(1.2, 0.3)),

        new("UiPlanetUnblock", -18, new Track(3)
            .Add(0, Whoosh(300, 3000, 0.75), 0.35)
            .Play(0, Bell, "D4 A4 D5 E5 F#5 A5 B5", beat: 0.09, ring: 0.6, gain: 0.55)
            .Add(0.35, Notes.Chord("D3 A3 F#4 A4 E5").Select(hertz => Pad(hertz, 2)).Aggregate((a, b) => a + b), 0.22)
            .Add(0.66, Thump(73, 0.7), 0.8)
            .Add(0.66, Bell(Notes.Hertz("D6"), 1.8))
            .Scatter(0.8, 2, 9, Bell, GLITTER, ring: 0.6, gain: 0.25)
            .Reverberate(1.8, 0.4)),
    ];
}
