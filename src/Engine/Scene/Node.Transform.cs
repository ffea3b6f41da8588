using System.Numerics;
using Velmora.Engine.Drawing;

namespace Velmora.Engine.Scene;

// Where a node is. Widgets measure in pixels and all other nodes in world units; either may be the child of the other
// and keeps its size. A position is always in the parent's measure, with y up.
public partial class Node
{
    public const float PIXELS_PER_UNIT = 100;

    /// <summary>For a widget, the offset from the place that the layout gave it.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A turn in space, before <see cref="Rotation"/>. The node is seen flat, without perspective.</summary>
    public Quaternion? Orientation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>What this node itself draws, around its own origin; null when it draws nothing.</summary>
    public virtual Rect? Bounds => null;

    /// <summary>The place in its layer.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => moveOnto(inParent(value, Parent?.WorldMatrix));
    }

    /// <summary>The place on the screen, in logical pixels from its lower left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenMatrix.Translation;
        set => moveOnto(inParent(value, Parent?.ScreenMatrix));
    }

    /// <summary>The screen rectangle of its collider or its own drawing, or else of its active children.</summary>
    public Rect ScreenBounds => findScreenBounds() ?? Rect.Around(ScreenPosition, Vector2.Zero);

    public Matrix3x2 WorldMatrix =>
        this is ILayer ? Matrix3x2.Identity : LocalMatrix * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    public Matrix3x2 ScreenMatrix =>
        this is ILayer layer ? layer.View : LocalMatrix * (Parent?.ScreenMatrix ?? Matrix3x2.Identity);

    /// <summary>From this node's measure to its parent's.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * (PixelsPerMeasure / (Parent ?? this).PixelsPerMeasure));
            if (Orientation is { } orientation)
            {
                var turn = Matrix4x4.CreateFromQuaternion(orientation);
                matrix *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
            }

            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation = Position;
            return matrix;
        }
    }

    protected virtual float PixelsPerMeasure => PIXELS_PER_UNIT;

    /// <summary>Moves under <paramref name="parent"/> without moving in the world.</summary>
    public void MoveUnder(Node parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    /// <summary>
    /// A point of the screen in this node's own measure; not a number while the node is scaled to nothing.
    /// </summary>
    public Vector2 FromScreen(Vector2 point) => inParent(point, ScreenMatrix);

    private static Vector2 inParent(Vector2 point, Matrix3x2? parentMatrix)
    {
        _ = Matrix3x2.Invert(parentMatrix ?? Matrix3x2.Identity, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    private void moveOnto(Vector2 point)
    {
        // No position leads anywhere under a parent that is scaled to nothing.
        if (float.IsFinite(point.X + point.Y))
        {
            Position += point - LocalMatrix.Translation;
        }
    }

    private Rect? findScreenBounds()
    {
        if ((Collider ?? Bounds) is { } own)
        {
            return own.Transformed(ScreenMatrix);
        }

        Rect? all = null;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active && children[i].findScreenBounds() is { } bounds)
            {
                all = all?.Union(bounds) ?? bounds;
            }
        }

        return all;
    }
}
