using static Velmora.Workbench.Media.Synthesis.Curves;
using static Velmora.Workbench.Media.Synthesis.Signal;

namespace Velmora.Workbench.Media.Synthesis;

internal delegate Signal Instrument(double hertz, double seconds);

/// <summary>The voices that the effects and the music share. Each begins and ends in silence.</summary>
internal static class Instruments
{
    public static Signal Bell(double hertz, double seconds) =>
        struck(hertz, seconds, (2, 0.3, 0.6), (3.01, 0.12, 0.35), (4.2, 0.06, 0.15));

    public static Signal Marimba(double hertz, double seconds) => struck(hertz, seconds, (2, 0.12, 0.5), (4, 0.2, 0.2));

    public static Signal Coin(double hertz, double seconds) =>
        struck(hertz, seconds, (1.006, 0.5, 0.9), (2.76, 0.25, 0.4), (5.4, 0.06, 0.2));

    public static Signal Clank(double hertz, double seconds) =>
        struck(hertz, seconds, (1.58, 0.6, 0.8), (2.31, 0.45, 0.6), (3.73, 0.25, 0.4), (5.2, 0.1, 0.25));

    /// <summary>A robot's beep.</summary>
    public static Signal Beep(double hertz, double seconds) =>
        Tone(seconds, Glide(hertz * 0.9, hertz, 0.02), 0, 0.2, 0, 0.06).Swell(0.008, seconds / 2);

    public static Signal Brass(double hertz, double seconds) =>
        (Buzz(seconds, Hold(hertz).Wobble(5.5, 0.003)) + Buzz(seconds, Hold(hertz * 1.004)) * 0.5)
        .LowPass(Through((0, hertz), (0.06, hertz * 4.5), (seconds + 0.1, hertz * 2)))
        .Swell(0.02, seconds * 0.6) * 0.6;

    public static Signal Flute(double hertz, double seconds)
    {
        // The vibrato only sets in once the note has been heard straight.
        Curve pitch = time => hertz * (1 + 0.005 * Ease(time / 1.1) * Math.Sin(Math.Tau * 5 * time));
        var breath = Noise(seconds).BandPass(Hold(hertz * 2), 8) * 0.15;
        return (Tone(seconds, pitch, 0.2, 0.09, 0.02) + breath).Swell(0.09, Math.Min(0.55, seconds / 2));
    }

    public static Signal Pad(double hertz, double seconds) =>
        (Buzz(seconds, Hold(hertz), 9) + Buzz(seconds, Hold(hertz * 1.005).Wobble(0.3, 0.001), 9) * 0.6)
        .LowPass(Through((0, 500), (seconds / 2, 1400), (seconds, 600)))
        .Swell(seconds * 0.28, seconds * 0.36);

    public static Signal Bass(double hertz, double seconds) =>
        Tone(seconds, Hold(hertz), 0.4, 0.15, 0.05).Times(Glide(1, 0.45, seconds)).Swell(0.03, 0.25);

    /// <summary>A soft drum that drops to <paramref name="hertz"/>.</summary>
    public static Signal Thump(double hertz, double seconds) =>
        Tone(seconds, Glide(hertz * 2.4, hertz, seconds / 4), 0.2).Pluck();

    /// <summary>A drop of water, rising through <paramref name="hertz"/>.</summary>
    public static Signal Bubble(double hertz, double seconds) =>
        Tone(seconds, Glide(hertz * 0.6, hertz * 1.5, seconds * 0.7), 0.1).Pluck(0.006);

    /// <summary>A stone landing.</summary>
    public static Signal Pebble(double hertz, double seconds) =>
        (Noise(seconds, (int)hertz).BandPass(Hold(hertz * 1.7), 3) * 3 + Tone(seconds, Hold(hertz)) * 0.6).Pluck(0.002);

    /// <summary>Air rushing from one pitch to another.</summary>
    public static Signal Whoosh(double from, double to, double seconds) =>
        Noise(seconds).BandPass(Glide(from, to, seconds), 2).LowPass(Hold(4500))
            .Swell(seconds * 0.55, seconds * 0.45) * 4;

    /// <summary>A rocket's flame, as bright as <paramref name="cutoff"/>. It needs an envelope.</summary>
    public static Signal Flame(double seconds, Curve cutoff)
    {
        var roar = Noise(seconds, 2).LowPass(cutoff, 0.9).LowPass(Hold(3000)) * 3.5;
        var rumble = (Noise(seconds, 3).LowPass(Hold(130), 1.2) * 7).Drive(1.2);
        return roar.Times(Hold(1).Wobble(23, 0.18).Wobble(9.3, 0.12)) + rumble * 0.6;
    }

    /// <summary>A struck body: a fundamental, and partials that each ring for their own share of its time.</summary>
    private static Signal struck(
        double hertz, double seconds, params (double Ratio, double Gain, double Life)[] partials) =>
        partials.Where(partial => hertz * partial.Ratio < 12_000).Aggregate(
            Tone(seconds, Hold(hertz)).Pluck(),
            (sum, partial) => sum + Tone(seconds * partial.Life, Hold(hertz * partial.Ratio)).Pluck() * partial.Gain);
}
