using System.Collections;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Mvp;

/// <summary>The open views, each nested in the one before, from the outermost inward.</summary>
public sealed class ViewHierarchy : IEnumerable<ViewHierarchyNode>
{
    private readonly LinkedList<ViewHierarchyNode> views = [];

    public ViewHierarchyNode? LastNode => views.Last?.Value;

    public string CurrentPath => string.Join('/', views.Select(node => node.Name));

    public void AddView(string name, View view) => views.AddLast(new ViewHierarchyNode(name, view));

    /// <summary>Removes the innermost node of that name and all inside it; every node when there is none.</summary>
    public void RemoveView(string viewName) => removeThrough(node => node.Name == viewName);

    /// <summary>Removes that very node and all inside it, even when one of those has the same name.</summary>
    public void RemoveView(ViewHierarchyNode outermost) => removeThrough(node => node == outermost);

    /// <summary>Where the next nested view goes.</summary>
    public Node GetViewContainer(Node defaultContainer) => LastNode?.View.SubviewContainer ?? defaultContainer;

    public IEnumerator<ViewHierarchyNode> GetEnumerator() => views.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void removeThrough(Predicate<ViewHierarchyNode> isLast)
    {
        while (LastNode is { } node)
        {
            views.RemoveLast();
            if (isLast(node))
            {
                return;
            }
        }
    }
}
