namespace Velmora.Engine.Scene;

/// <summary>A behaviour that rides on a node and shares its life.</summary>
public abstract class Component : SceneObject
{
    public Node Node
    {
        get => field ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");
        internal set;
    }
}
