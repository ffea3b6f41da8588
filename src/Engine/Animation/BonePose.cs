/*
 * Mixes two bone poses and turns one into a matrix about the bone's pivot.
 */
using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>How far a bone is from rest, in pixels and degrees.</summary>
internal readonly record struct BonePose(Vector2 Offset, float Rotation, Vector2 Scale, float Opacity)
{
    /// <summary>
    /// The turn takes the shorter way round: from 350 to 10 degrees the remainder of -340 is 20, so
    /// halfway is 360, not 180.
    /// </summary>
    public static BonePose Lerp(BonePose from, BonePose to, float share) => new(
        Vector2.Lerp(from.Offset, to.Offset, share),
        from.Rotation + (MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * share),
        Vector2.Lerp(from.Scale, to.Scale, share),
        float.Lerp(from.Opacity, to.Opacity, share));

    public Matrix3x2 Around(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
