namespace Velmora.Game.World.Effects;

/// <summary>Spins its node about its own axes or the world's.</summary>
public sealed class FXRotation : Spinner
{
    public enum spaceEnum
    {
        Local,
        World,
    }

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 RotateVector { get; set; }

    public spaceEnum RotateSpace { get; set; }

    protected override void OnUpdate() => Turn(RotateVector * GameTime.Delta, RotateSpace == spaceEnum.Local);
}
