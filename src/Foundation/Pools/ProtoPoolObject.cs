namespace Velmora.Foundation.Pools;

/// <summary>The base of plain objects that an <see cref="ObjectProtoPool{T}"/> clones from a prototype.</summary>
public class ProtoPoolObject : IPoolObject<ProtoPoolObject>, IPrototype, ICloneable
{
    public event Action? PoolDestroy;

    public event Func<IPoolObject>? PoolInstantiate;

    public bool InPool { get; set; }

    /// <summary>The object that this one was cloned from.</summary>
    public ProtoPoolObject? Prototype { get; private set; }

    public virtual ProtoPoolObject? GetPooledCopy() => PoolInstantiate?.Invoke() as ProtoPoolObject;

    public virtual void Destroy() => PoolDestroy?.Invoke();

    public virtual void SetProto(IPrototype? prototype) => Prototype = prototype as ProtoPoolObject;

    /// <summary>A member-by-member copy.</summary>
    public virtual object Clone()
    {
        var clone = (ProtoPoolObject)MemberwiseClone();
        clone.SetProto(this);
        return clone;
    }

    public virtual void ResetToProto()
    {
    }

    public virtual void OnCreated()
    {
    }

    public virtual void OnDestroyed()
    {
    }

    public virtual void OnSpawned()
    {
    }

    public virtual void OnDespawned()
    {
    }
}
