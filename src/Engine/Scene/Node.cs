using System.Collections;

namespace Velmora.Engine.Scene;

/// <summary>
/// One object of the scene tree. Whatever has a look or a place derives from it and builds its children in its
/// constructor; a collection initialiser adds children and components.
/// </summary>
public partial class Node : SceneObject, IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private List<Component>? components;

    public Node(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last is in front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>
    /// An inactive node, with all below it, is not drawn, laid out, hit or updated. Its routines go on.
    /// </summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.OnChildrenChanged();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        Insert(children.Count, child);
        return child;
    }

    public void Add(Component component)
    {
        component.Node = this;
        (components ??= []).Add(component);
        if (HasEntered)
        {
            component.Inject(Stage.Current);
            component.Create();
            component.SetActiveInScene(IsActiveInScene);
        }
    }

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            Add(node);
        }
    }

    public void Insert(int index, Node child)
    {
        child.leaveParent();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        needsSorting |= child.Depth != 0 || isSorted;
        OnChildrenChanged();
        if (IsDestroyed)
        {
            // A latecomer: left alive, its routines and subscriptions would never end.
            child.Destroy();
        }
        else if (HasEntered)
        {
            child.Enter(Stage.Current);
        }

        child.RefreshActivity();
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>()
        where T : class => this as T ?? components?.OfType<T>().FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> among this node, the nodes below it and their components.</summary>
    public IEnumerable<T> FindAll<T>() => (this is T self ? [self] : Enumerable.Empty<T>())
        .Concat(components?.OfType<T>() ?? [])
        .Concat(children.SelectMany(child => child.FindAll<T>()));

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Removes this node and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (!HasEntered)
        {
            DestroyNow();
        }
        else if (!IsDestroyed)
        {
            Stage.Current.ScheduleDestruction(this);
        }
    }

    public void DestroyChildren() => Array.ForEach([.. children], child => child.Destroy());

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Enter(Stage stage)
    {
        if (HasEntered || IsDestroyed)
        {
            return;
        }

        // Hooks may add to either list, and what they add enters by itself.
        Component[] riders = [.. components ?? []];
        stage.Register(this);
        Inject(stage);
        Array.ForEach(riders, rider => rider.Inject(stage));
        foreach (var child in children.ToArray())
        {
            child.Enter(stage);
        }

        Array.ForEach(riders, rider => rider.Create());
        Create();
    }

    internal void RefreshActivity()
    {
        var isActive = Active && HasEntered && !IsDestroyed && (Parent?.IsActiveInScene ?? this == Stage.Current.Root);
        if (isActive == IsActiveInScene)
        {
            return;
        }

        SetActiveInScene(isActive);
        for (var i = 0; i < components?.Count; i++)
        {
            components[i].SetActiveInScene(IsActiveInScene);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var count = children.Count;
            children[i].RefreshActivity();

            // A hook that takes a child away shifts the rest; those already refreshed are passed over at once.
            i = children.Count < count ? -1 : i;
        }
    }

    internal void DestroyNow()
    {
        if (!IsDestroyed)
        {
            Active = false;
            leaveParent();
            endWithAllBelow();
        }
    }

    /// <summary>A child came, went, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void leaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void endWithAllBelow()
    {
        End();
        components?.ForEach(component => component.End());
        Array.ForEach([.. children], child => child.endWithAllBelow());
    }
}
