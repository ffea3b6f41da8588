using System.Numerics;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Scene;

// How a node is drawn and found under the pointer.
public partial class Node
{
    private bool needsSorting;
    private bool isSorted;

    /// <summary>Multiplies the opacity of this node and all below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Among siblings, a greater depth lies further behind; equal depths keep their order.</summary>
    public float Depth
    {
        get;
        set
        {
            Parent?.needsSorting |= field != value;
            field = value;
        }
    }

    /// <summary>A box around everything below this node: while it is off screen, none of it is visited.</summary>
    public Rect? Extent { get; set; }

    /// <summary>The area in which <see cref="Stage.Pick"/> finds this node.</summary>
    public Rect? Collider { get; set; }

    /// <summary>Hides this node and all below it from the pointer.</summary>
    public bool IgnoresInput { get; set; }

    /// <summary>Children are neither drawn nor hit outside this box.</summary>
    protected virtual Rect? Clip => null;

    /// <summary>Whether a point in this node's own measure touches its collider.</summary>
    public virtual bool Touches(Vector2 point) => Collider?.Contains(point) == true;

    /// <summary>Has the pictures of this node and all below it made ahead of their first frame.</summary>
    public void ExpectArt()
    {
        ExpectOwnArt(Stage.Current.Forecast);
        children.ForEach(static child => child.ExpectArt());
    }

    internal void Paint(Painter painter, in Matrix3x2 matrix, float opacity)
    {
        opacity *= Opacity;
        painter.MoveTo(matrix, opacity);
        if (opacity <= 0 || matrix.GetDeterminant() == 0 || (Extent is { } extent && !painter.CanSee(extent)))
        {
            return;
        }

        Log.Guard((node: this, painter), static it => it.node.Draw(it.painter));
        if (children.Count == 0)
        {
            return;
        }

        sortByDepth();
        using var clip = painter.ClipTo(Clip);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true } child and not ILayer)
            {
                child.Paint(painter, child.LocalMatrix * matrix, opacity);
            }
        }
    }

    /// <summary>The frontmost node that touches <paramref name="point"/>, given in this node's own measure.</summary>
    internal Node? HitTest(Vector2 point)
    {
        if (IgnoresInput || Clip?.Contains(point) == false)
        {
            return null;
        }

        sortByDepth();
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is { Active: true } child and not ILayer
                && child.HitTest(inParent(point, child.LocalMatrix)) is { } hit)
            {
                return hit;
            }
        }

        return Touches(point) ? this : null;
    }

    /// <summary>Draws this node itself, behind its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Names what <see cref="Draw"/> will need, as far as it is known.</summary>
    protected virtual void ExpectOwnArt(Forecast forecast)
    {
    }

    private void sortByDepth()
    {
        if (!needsSorting)
        {
            return;
        }

        // An insertion sort: stable, and next to free on a list that is nearly in order.
        for (var i = 1; i < children.Count; i++)
        {
            for (var j = i; j > 0 && children[j - 1].Depth < children[j].Depth; j--)
            {
                (children[j - 1], children[j]) = (children[j], children[j - 1]);
            }
        }

        (needsSorting, isSorted) = (false, true);
    }
}
