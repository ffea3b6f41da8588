namespace Velmora.Engine.Audio;

/// <summary>Keeps a mix within full scale by ducking it while it is too loud. A quiet mix passes unchanged.</summary>
internal sealed class Limiter
{
    private const float KNEE = 0.7f;
    private const float HEADROOM = 0.98f - KNEE;
    private const float RELEASE_PER_FRAME = 1 - 1 / (0.2f * AudioMixer.SAMPLE_RATE);

    private float peak = KNEE;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var level = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            peak = Math.Max(Math.Max(level, KNEE), peak * RELEASE_PER_FRAME);
            if (peak > KNEE)
            {
                var gain = (KNEE + HEADROOM * MathF.Tanh((peak - KNEE) / HEADROOM)) / peak;
                stereo[i] *= gain;
                stereo[i + 1] *= gain;
            }
        }
    }
}
