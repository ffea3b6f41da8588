namespace Velmora.Engine.Animation;

/// <summary>Maps the elapsed share of an animation, 0 to 1, to how far it has come.</summary>
public delegate float Easing(float share);

public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing OutCubic = t => 1 - MathF.Pow(1 - t, 3);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>Overshoots by a tenth and settles.</summary>
    public static readonly Easing OutBack = t => 1 + ((t - 1) * (t - 1) * ((2.70158f * (t - 1)) + 1.70158f));

    /// <summary>There and back again.</summary>
    public static readonly Easing Arch = t => MathF.Sin(MathF.PI * t);
}
