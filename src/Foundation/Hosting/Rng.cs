namespace Velmora.Foundation.Hosting;

/// <summary>The run's shared random source, seeded by the host. Main thread only.</summary>
public static class Rng
{
    public static Random Shared => Ambient.Current.Random;

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max) => min + ((max - min) * Shared.NextSingle());

    /// <summary>Uniform in [0, <paramref name="count"/>).</summary>
    public static int Index(int count) => Shared.Next(count);

    /// <summary>A unique id that is no secret: a run from the same seed makes the same ones.</summary>
    public static string NextId() => Guid.ParseExact(Shared.GetHexString(32), "N").ToString();
}
