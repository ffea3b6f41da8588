using Velmora.Engine.Audio;

namespace Velmora.Workbench.Media.Synthesis;

/// <summary>
/// A stereo tape of fixed length on which signals are laid. On a loop, whatever rings past the end is heard at the
/// start, so there is no seam.
/// </summary>
internal sealed class Track(double seconds, bool isLoop = false)
{
    private const double PEAK = 0.8;
    private const double LOUDNESS_WINDOW = 0.1;

    private readonly double[] left = new double[Signal.FramesIn(seconds)];
    private readonly double[] right = new double[Signal.FramesIn(seconds)];

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Track Add(double at, Signal signal, double gain = 1, double pan = 0)
    {
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = Signal.FramesIn(at);
        for (var i = 0; i < signal.Samples.Length && (isLoop || start + i < left.Length); i++)
        {
            var frame = (start + i + left.Length) % left.Length;
            left[frame] += signal.Samples[i] * gain * toLeft;
            right[frame] += signal.Samples[i] * gain * toRight;
        }

        return this;
    }

    /// <summary>Plays a <see cref="Notes.Line"/>; every note rings on for <paramref name="ring"/> seconds.</summary>
    public Track Play(double at, Instrument instrument, string line, double beat, double ring = 0, double gain = 1)
    {
        foreach (var (start, length, hertz) in Notes.Line(line))
        {
            Add(at + start * beat, instrument(hertz, length * beat + ring), gain);
        }

        return this;
    }

    /// <summary>Sprinkles short notes, picked from <paramref name="notes"/>, that thin out and grow faint.</summary>
    public Track Scatter(
        double from, double to, int count, Instrument instrument, string notes, double ring, double gain)
    {
        var random = new Random(count);
        var pitches = Notes.Chord(notes);
        for (var i = 0; i < count; i++)
        {
            var progress = Math.Pow((i + 0.7 * random.NextDouble()) / count, 1.4);
            var note = instrument(pitches[random.Next(pitches.Length)], ring);
            var strength = (1 - 0.75 * progress) * double.Lerp(0.6, 1, random.NextDouble());
            Add(double.Lerp(from, to, progress), note, gain * strength, 1.4 * random.NextDouble() - 0.7);
        }

        return this;
    }

    /// <summary>Puts all that has been laid so far in a hall.</summary>
    public Track Reverberate(double decaySeconds, double wet)
    {
        var hall = new Reverb(decaySeconds);

        // A first lap fills the hall with the end of a loop.
        for (var i = 0; isLoop && i < left.Length; i++)
        {
            hall.Next(left[i] + right[i]);
        }

        for (var i = 0; i < left.Length; i++)
        {
            var tail = hall.Next(left[i] + right[i]);
            left[i] += tail.Left * wet / 2;
            right[i] += tail.Right * wet / 2;
        }

        return this;
    }

    /// <summary>
    /// The finished recording, free of offset and, unless it loops, faded to silence at both ends.
    /// </summary>
    /// <param name="decibels">How loud its loudest moment is, against full scale, as far as the peaks allow.</param>
    public AudioClip Master(double decibels, int channels)
    {
        var middle = new Signal(left) + new Signal(right);
        Signal[] sides = channels == 1 ? [finish(middle)] : [finish(new Signal(left)), finish(new Signal(right))];
        var peak = sides.Max(side => side.Samples.ToArray().Max(Math.Abs));
        var gain = Math.Min(Math.Pow(10, decibels / 20) / sides.Max(loudness), PEAK / peak);

        var samples = new short[left.Length * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)Math.Round(sides[i % channels].Samples[i / channels] * gain * short.MaxValue);
        }

        return new AudioClip(samples, channels, Signal.RATE);
    }

    private Signal finish(Signal side) =>
        isLoop ? side : side.HighPass(Curves.Hold(30)).Swell(0.001, Math.Min(seconds / 5, 0.4));

    /// <summary>The level of the loudest moment, without the lows, to which the ear is dull.</summary>
    private static double loudness(Signal signal)
    {
        var heard = signal.HighPass(Curves.Hold(120)).Samples;
        var window = Signal.FramesIn(LOUDNESS_WINDOW);
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
