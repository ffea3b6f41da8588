using Velmora.Engine.Audio;

namespace Velmora.Workbench.Media.Synthesis;

/// <summary>A stretch of mono sound. Every operation gives a new one.</summary>
internal sealed class Signal(double[] samples)
{
    public const int RATE = AudioMixer.SAMPLE_RATE;

    private const double HIGHEST_PARTIAL = 16_000;

    public ReadOnlySpan<double> Samples => samples;

    public double Seconds => (double)samples.Length / RATE;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * RATE);

    /// <summary>Samples <paramref name="wave"/> once for each frame, in order.</summary>
    public static Signal Of(double seconds, Curve wave) =>
        new([.. Enumerable.Range(0, FramesIn(seconds)).Select(frame => wave((double)frame / RATE))]);

    /// <summary>A sine at <paramref name="pitch"/>, with the overtones above it at the given strengths.</summary>
    public static Signal Tone(double seconds, Curve pitch, params double[] overtones)
    {
        var phase = 0.0;
        return Of(seconds, time =>
        {
            var hertz = pitch(time);
            phase += Math.Tau * hertz / RATE;
            var sample = Math.Sin(phase);
            for (var i = 0; i < overtones.Length && (i + 2) * hertz < HIGHEST_PARTIAL; i++)
            {
                sample += overtones[i] * Math.Sin((i + 2) * phase);
            }

            return sample;
        });
    }

    /// <summary>A sawtooth: rich, and meant to be filtered.</summary>
    public static Signal Buzz(double seconds, Curve pitch, int overtones = 24) =>
        Tone(seconds, pitch, [.. Enumerable.Range(2, overtones).Select(harmonic => 1.0 / harmonic)]);

    public static Signal Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Of(seconds, _ => 2 * random.NextDouble() - 1);
    }

    public static Signal operator *(Signal signal, double gain) => signal.Times(Curves.Hold(gain));

    public static Signal operator +(Signal left, Signal right) =>
        left.Seconds < right.Seconds
            ? right + left
            : new([.. left.Samples.ToArray().Select((sample, i) => sample + right.at(i))]);

    public Signal Times(Curve gain) => map((sample, time) => sample * gain(time));

    /// <summary>Fades in at the start and out at the end.</summary>
    public Signal Swell(double attack, double release) =>
        Times(time => Curves.Ease(time / attack) * Curves.Ease((Seconds - time) / release));

    /// <summary>Is struck, and dies away over its length.</summary>
    public Signal Pluck(double attack = 0.003) =>
        Times(time => Math.Exp(-5 * time / Seconds)).Swell(attack, Seconds / 4);

    public Signal LowPass(Curve cutoff, double resonance = 0.7) => filter(cutoff, resonance, (_, low, _) => low);

    public Signal BandPass(Curve centre, double resonance) => filter(centre, resonance, (_, _, band) => band);

    public Signal HighPass(Curve cutoff) => filter(cutoff, 0.7, (input, low, band) => input - low - band);

    /// <summary>Rounds off the peaks, which gives a deep sound overtones that small speakers can play.</summary>
    public Signal Drive(double amount) => map((sample, _) => Math.Tanh(sample * amount));

    private double at(int frame) => frame < samples.Length ? samples[frame] : 0;

    private Signal map(Func<double, double, double> change) =>
        new([.. samples.Select((sample, frame) => change(sample, (double)frame / RATE))]);

    /// <summary>A trapezoidal state-variable filter, which stays stable however fast its frequency moves.</summary>
    private Signal filter(Curve hertz, double resonance, Func<double, double, double, double> output)
    {
        var (bandState, lowState) = (0.0, 0.0);
        return map((input, time) =>
        {
            var step = Math.Tan(Math.PI * hertz(time) / RATE);
            var band = (bandState + step * (input - lowState)) / (1 + step * (step + 1 / resonance));
            var low = lowState + step * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            return output(input, low, band / resonance);
        });
    }
}
