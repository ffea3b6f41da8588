using Velmora.Engine.Widgets;

namespace Velmora.Engine.Scene;

/// <summary>Operations on nodes and components alike; a component stands for the node that it rides on.</summary>
public static class SceneExtensions
{
    /// <summary>The node as a box of the interface; null when it belongs to a world.</summary>
    public static Widget? GetRectTransform(this SceneObject component) => nodeOf(component) as Widget;

    /// <summary>Destroys the node of every element and empties the collection.</summary>
    public static void DeleteCollection<T>(this ICollection<T> collection)
        where T : SceneObject
    {
        foreach (var element in collection)
        {
            nodeOf(element).Destroy();
        }

        collection.Clear();
    }

    /// <summary>Gives every element a new parent without moving it in the world.</summary>
    public static List<T> ChangeParents<T>(this List<T> list, Node parentTransform)
        where T : SceneObject => list.ChangeParentsWithAction(parentTransform, null);

    /// <inheritdoc cref="ChangeParents"/>
    /// <param name="callback">Called with each element after it has moved.</param>
    public static List<T> ChangeParentsWithAction<T>(this List<T> list, Node parentTransform, Action<T>? callback)
        where T : SceneObject
    {
        foreach (var element in list)
        {
            nodeOf(element).MoveUnder(parentTransform);
            callback?.Invoke(element);
        }

        return list;
    }

    private static Node nodeOf(SceneObject it) => it as Node ?? ((Component)it).Node;
}
