namespace Velmora.Game.World.Effects;

/// <summary>
/// Turns its node in three dimensions. The node is flat, so it narrows and flips over like a tossed coin.
/// </summary>
public abstract class Spinner : Component
{
    /// <param name="degrees">About z first, then x, then y.</param>
    /// <param name="aboutOwnAxes">Otherwise about those of the world.</param>
    protected void Turn(Vector3 degrees, bool aboutOwnAxes)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        var turn = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        if (!aboutOwnAxes)
        {
            var frame = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleInWorld(Node));
            turn = Quaternion.Inverse(frame) * turn * frame;
        }

        var orientation = Node.Orientation ?? Quaternion.Identity;
        Node.Orientation = Quaternion.Normalize(aboutOwnAxes ? orientation * turn : turn * orientation);
    }

    private static float angleInWorld(Node? node) =>
        node is null ? 0 : float.DegreesToRadians(node.Rotation) + angleInWorld(node.Parent);
}
