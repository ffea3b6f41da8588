using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Widgets;

/// <summary>
/// A box of the interface, measured in pixels from its middle. By itself it stacks its children, each at its
/// <see cref="Anchor"/>, and is as large as the largest. Layout happens when a size or place is next needed.
/// </summary>
public partial class Widget(params ReadOnlySpan<Node> children) : Node(children)
{
    // A row asks each child about several widths in turn; remembering only one would measure whole subtrees again.
    private const int MOST_MEASUREMENTS = 8;

    private readonly List<(float MaxWidth, Vector2 Size)> measurements = [];
    private Vector2 size;
    private Vector2 slot;
    private Rect? arrangedIn;

    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Fill;

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column, its share of the room that the others leave.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Takes no room: it is anchored to its parent's whole box, padding included. For badges and backdrops.
    /// </summary>
    public bool IsFloating { get; set => SetLayout(ref field, value); }

    /// <summary>The share of the box, from its lower left corner, around which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Pivots.Center;

    /// <summary>The size that the layout gave it.</summary>
    public Vector2 Size
    {
        get
        {
            settle();
            return size;
        }
    }

    public Rect Area => Rect.Around(Vector2.Zero, Size);

    public override Rect? Bounds => Area;

    public override Matrix3x2 LocalMatrix
    {
        get
        {
            var pivot = (Pivot - Pivots.Center) * Size;
            var matrix = base.LocalMatrix;

            // In a world nothing gives it a slot, so its pivot is what sits on its position.
            matrix.Translation += (Parent is Widget ? slot + pivot : default) - Vector2.TransformNormal(pivot, matrix);
            return matrix;
        }
    }

    /// <summary>Whether a row that runs out of room may make it narrower than it would like.</summary>
    internal virtual bool IsFlexible => Width is null;

    protected override float PixelsPerMeasure => 1;

    /// <summary>The children that take room.</summary>
    protected FlowChildren Flow => new(Children);

    /// <summary>The size it would like, margin included, given at most <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float maxWidth)
    {
        foreach (var known in measurements)
        {
            if (known.MaxWidth == maxWidth)
            {
                return known.Size;
            }
        }

        if (measurements.Count == MOST_MEASUREMENTS)
        {
            measurements.RemoveAt(0);
        }

        var content = MeasureContent((Width ?? (maxWidth - Margin.Total.X)) - Padding.Total.X) + Padding.Total;
        var wanted = new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Total;
        measurements.Add((maxWidth, wanted));
        return wanted;
    }

    /// <summary>Takes its place in <paramref name="cell"/>, a box in its parent's measure.</summary>
    public void Arrange(Rect cell)
    {
        if (arrangedIn == cell)
        {
            return;
        }

        var wanted = Measure(cell.Width) - Margin.Total;
        var room = Margin.Inside(cell);
        size = new Vector2(
            Anchor.Horizontal == Align.Stretch && Width is null ? room.Width : wanted.X,
            Anchor.Vertical == Align.Stretch && Height is null ? room.Height : wanted.Y);
        var lead = new Vector2(Anchor.Lead(Anchor.Horizontal), 1 - Anchor.Lead(Anchor.Vertical));
        slot = room.Min + ((room.Size - size) * lead) + (size / 2);
        arrangedIn = cell;

        var area = Rect.Around(Vector2.Zero, size);
        ArrangeContent(Padding.Inside(area));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, IsFloating: true } floater and not ILayer)
            {
                floater.Arrange(area);
            }
        }
    }

    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var largest = Vector2.Zero;
        foreach (var child in Flow)
        {
            largest = Vector2.Max(largest, child.Measure(maxWidth));
        }

        return largest;
    }

    protected virtual void ArrangeContent(Rect inner)
    {
        foreach (var child in Flow)
        {
            child.Arrange(inner);
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Host)
        {
            widget.measurements.Clear();
            widget.arrangedIn = null;
        }
    }

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            InvalidateLayout();
        }
    }

    private Widget? Host => this is ILayer ? null : Parent as Widget;

    private void settle()
    {
        var root = this;
        while (root.Host is { } host)
        {
            root = host;
        }

        if (root.arrangedIn is null)
        {
            root.Arrange(Rect.Around(Vector2.Zero, root.Measure(float.PositiveInfinity)));
        }
    }

    protected struct FlowChildren(IReadOnlyList<Node> nodes)
    {
        private int index = -1;

        public readonly Widget Current => (Widget)nodes[index];

        public readonly FlowChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++index < nodes.Count)
            {
                if (nodes[index] is Widget { Active: true, IsFloating: false } and not ILayer)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
