namespace Velmora.Game.World.Effects.Decorations;

/// <summary>
/// Turns its node about its own axes by <see cref="Rotation"/> times <see cref="Speed"/> degrees a second.
/// </summary>
public sealed class Rotate : Spinner
{
    public Vector3 Rotation { get; set; }

    public float Speed { get; set; }

    protected override void OnUpdate() => Turn(Rotation * Speed * GameTime.Delta, aboutOwnAxes: true);
}
