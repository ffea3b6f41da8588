using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>A point of space, relative to another.</summary>
public sealed class Place(Vector3 local, Place? parent = null)
{
    public Vector3 Local { get; set; } = local;

    public Vector3 World => Local + (parent?.World ?? Vector3.Zero);
}

/// <summary>
/// Flat content that stands at a place in space and faces the camera, smaller the further away it is.
/// </summary>
public class Billboard(PerspectiveCamera camera, Place place) : Node
{
    public Place Place => place;

    public override Matrix3x2 LocalMatrix => camera.Project(place.World) is { } seen
        ? base.LocalMatrix * Matrix3x2.CreateScale(seen.Scale) * Matrix3x2.CreateTranslation(seen.Position)
        : default;

    protected override void OnUpdate() => Depth = camera.Project(place.World)?.Distance ?? 0;
}
