using Velmora.Engine.Scene;
using Velmora.Foundation.Pools;

namespace Velmora.Engine.Pools;

/// <summary>
/// A node that a <see cref="SceneObjectPool{T}"/> reuses. Its <see cref="Destroy"/> and its hooks are the pool's, and
/// hide the scene's of the same names; as a plain <see cref="Node"/> it is destroyed for good like any other.
/// </summary>
public abstract class PoolSceneObject : Node, IPoolObject<PoolSceneObject>
{
    public event Action? PoolDestroy;

    public event Func<IPoolObject>? PoolInstantiate;

    public bool InPool { get; set; }

    /// <summary>A new object, built and named as this one was, that belongs to no pool.</summary>
    public PoolSceneObject Copy()
    {
        var copy = BuildAnother();
        (copy.Name, copy.Position, copy.Rotation, copy.Scale) = (Name, Position, Rotation, Scale);
        return copy;
    }

    public virtual PoolSceneObject? GetPooledCopy() => PoolInstantiate?.Invoke() as PoolSceneObject;

    /// <summary>Returns this object to its pool. One that has no pool stays as it is.</summary>
    public new virtual void Destroy() => PoolDestroy?.Invoke();

    /// <summary>It was made to fill a new pool.</summary>
    public new virtual void OnCreated()
    {
    }

    /// <summary>It came back to a full pool and is about to be destroyed.</summary>
    public new virtual void OnDestroyed()
    {
    }

    public virtual void OnSpawned()
    {
    }

    public virtual void OnDespawned()
    {
    }

    /// <summary>Calls the constructor again with the same arguments.</summary>
    protected abstract PoolSceneObject BuildAnother();
}
