/*
 * Turns a mono input into a stereo reverberation tail, one frame per call. Next passes the input
 * through the diffusers, then mixes it into eight delay lines that feed each other. All buffers
 * keep state between calls, so frames must arrive in order and each recording needs its own
 * instance.
 */
namespace Velmora.Workbench.Media.Synthesis;

/// <summary>A hall: diffusers, then delay lines that feed one another and lose their highs as they go.</summary>
internal sealed class Reverb(double decaySeconds)
{
    private const double DIFFUSION = 0.6;
    private const double BRIGHTNESS = 0.6;

    // Prime lengths, so that the echoes don't pile up on one another.
    private readonly double[][] diffusers = delays(211, 347, 563, 829);
    private readonly double[][] lines = delays(1433, 1693, 2039, 2371, 2741, 3163, 3571, 4057);
    private readonly double[] damped = new double[8];
    private int frame;

    public (double Left, double Right) Next(double input)
    {
        foreach (var diffuser in diffusers)
        {
            // The slot still holds what was written one buffer length ago; it is read before being
            // overwritten.
            ref var slot = ref diffuser[frame % diffuser.Length];
            var fed = input + DIFFUSION * slot;
            (input, slot) = (slot - DIFFUSION * fed, fed);
        }

        var reflected = 0.0;
        for (var i = 0; i < lines.Length; i++)
        {
            // Longer lines lose more per pass, so all fall to a thousandth (-60 dB) after
            // decaySeconds.
            var loss = Math.Pow(0.001, lines[i].Length / (decaySeconds * Signal.RATE));
            damped[i] = double.Lerp(damped[i], lines[i][frame % lines[i].Length] * loss, BRIGHTNESS);
            reflected += damped[i] * 2 / lines.Length;
        }

        // Needs a separate loop, since the reflection mixes all eight damped outputs.
        for (var i = 0; i < lines.Length; i++)
        {
            var feed = input * (i % 4 < 2 ? 0.3 : -0.3);
            lines[i][frame % lines[i].Length] = damped[(i + 1) % lines.Length] - reflected + feed;
        }

        frame++;
        return (damped[0] + damped[2] - damped[4] - damped[6], damped[1] - damped[3] - damped[5] + damped[7]);
    }

    private static double[][] delays(params int[] lengths) => [.. lengths.Select(length => new double[length])];
}
