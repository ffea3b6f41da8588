namespace Velmora.Engine.Animation;

/// <summary>
/// A value over time, through keys in rising order. Smooth curves never swing beyond their keys, and are flat at both
/// ends; outside its keys a curve holds the nearest one.
/// </summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public bool IsLinear { get; init; }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return IsLinear
            ? float.Lerp(from.Value, to.Value, t)
            : float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t)))
                + (span * t * (1 - t) * ((tangentAt(next - 1) * (1 - t)) - (tangentAt(next) * t)));
    }

    private float tangentAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
        {
            return 0;
        }

        var (before, after) = (slopeAfter(key - 1), slopeAfter(key));
        return before * after > 0 && float.IsFinite(before * after) ? 2 * before * after / (before + after) : 0;
    }

    private float slopeAfter(int key) =>
        (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
