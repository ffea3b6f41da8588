namespace Velmora.Game.World.Map;

/// <summary>Circles its parent's origin on a flat orbit, passing before and behind its siblings.</summary>
/// <param name="lean">Degrees that the orbit rises to the right.</param>
/// <param name="start">The share of a lap that it is ahead.</param>
internal sealed class Satellite(float radius, float lean, float lapSeconds, float start) : Node
{
    private const float FLATTENING = 0.32f;

    protected override void OnUpdate()
    {
        var (across, near) = MathF.SinCos((float)(((GameTime.Now / lapSeconds) + start) % 1) * MathF.Tau);
        var place = new Vector2(across, -near * FLATTENING) * radius;
        Position = Vector2.Transform(place, Matrix3x2.CreateRotation(float.DegreesToRadians(lean)));
        Scale = new Vector2(1 + (0.15f * near));
        Depth = -near;
    }
}
