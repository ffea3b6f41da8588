namespace Velmora.Foundation.Pools;

/// <summary>
/// Keeps returned objects for reuse, the latest first. It grows without limit while objects are out, and keeps at most
/// <paramref name="maxSize"/> idle. As it stands it calls none of the objects' hooks.
/// </summary>
public abstract class BaseObjectPool<T>(int minSize, int maxSize)
    where T : class, IPoolObject
{
    protected int MinSize { get; } = minSize;

    protected Stack<T> Idle { get; } = [];

    protected bool HasRoom => Idle.Count < maxSize;

    public virtual T Instantiate()
    {
        var item = Idle.TryPop(out var idle) ? idle : CreateAttached();
        item.InPool = false;
        return item;
    }

    /// <summary>Takes an object back. Returning an idle one again does nothing.</summary>
    public virtual void Destroy(T item)
    {
        if (!item.InPool && HasRoom)
        {
            Store(item);
        }
    }

    /// <summary>Makes the first objects. Each kind of pool calls it at the end of its constructor.</summary>
    protected virtual void Fill()
    {
        for (var i = 0; i < MinSize; i++)
        {
            Store(CreateAttached());
        }
    }

    protected abstract T CreateNew();

    /// <summary>A new object whose two events lead to this pool.</summary>
    protected T CreateAttached()
    {
        var item = CreateNew();
        item.PoolDestroy += () => Destroy(item);
        item.PoolInstantiate += Instantiate;
        return item;
    }

    protected void Store(T item)
    {
        item.InPool = true;
        Idle.Push(item);
    }
}
