namespace Velmora.Foundation.Pools;

/// <summary>A reusable object. It knows its pool only through the two events, which the pool attaches to.</summary>
public interface IPoolObject
{
    /// <summary>Returns this object to its pool.</summary>
    event Action? PoolDestroy;

    /// <summary>Draws another object from the same pool.</summary>
    event Func<IPoolObject>? PoolInstantiate;

    /// <summary>Whether the object is idle rather than handed out.</summary>
    bool InPool { get; set; }

    /// <summary>Raises <see cref="PoolDestroy"/>.</summary>
    void Destroy();

    void OnCreated();

    void OnDestroyed();

    void OnSpawned();

    void OnDespawned();
}

/// <typeparam name="T">The pooled type: the class whose pool serves this object.</typeparam>
public interface IPoolObject<out T> : IPoolObject
{
    /// <summary>Another object from the same pool; null when this one belongs to none.</summary>
    T? GetPooledCopy();
}
