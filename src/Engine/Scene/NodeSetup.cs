/*
 * Chained setters that change the node in place and return it as T, so a derived type survives the
 * chain.
 */
using System.Numerics;

namespace Velmora.Engine.Scene;

/// <summary>Sets a node up in passing, so that a tree reads as one expression.</summary>
public static class NodeSetup
{
    extension<T>(T node)
        where T : Node
    {
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            node.Position = position;
            return node;
        }

        // Replaces the scale on both axes instead of multiplying it.
        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        /// <summary>Starts out inactive.</summary>
        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        // Appends in argument order, so among equal depths the last lies in front; a child leaves
        // any earlier parent.
        public T With(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
            {
                node.Add(child);
            }

            return node;
        }

        public T With(Component component)
        {
            node.Add(component);
            return node;
        }
    }
}
