namespace Velmora.Workbench.Media.Synthesis;

/// <summary>A value that changes over the course of a sound: a pitch, a cut-off or a volume.</summary>
internal delegate double Curve(double seconds);

internal static class Curves
{
    public static Curve Hold(double value) => _ => value;

    /// <summary>Moves by equal ratios, which the ear hears as even, and then stays.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        time => from * Math.Pow(to / from, Math.Min(time / seconds, 1));

    /// <summary>Eases from point to point, and is level before the first and after the last.</summary>
    public static Curve Through(params (double Time, double Value)[] points) => time =>
    {
        var next = 0;
        while (next < points.Length && points[next].Time <= time)
        {
            next++;
        }

        var (from, to) = (points[Math.Max(next - 1, 0)], points[Math.Min(next, points.Length - 1)]);
        return double.Lerp(from.Value, to.Value, from == to ? 0 : Ease((time - from.Time) / (to.Time - from.Time)));
    };

    /// <summary>Vibrato on a pitch, tremolo on a volume. The depth is a share of the value.</summary>
    public static Curve Wobble(this Curve curve, double hertz, double depth) =>
        time => curve(time) * (1 + depth * Math.Sin(Math.Tau * hertz * time));

    /// <summary>Rises from 0 to 1 without a corner at either end.</summary>
    public static double Ease(double progress) => (1 - Math.Cos(Math.PI * Math.Clamp(progress, 0, 1))) / 2;
}
