namespace Velmora.Foundation.Pools;

/// <summary>A pool of plain objects cloned from a prototype.</summary>
public sealed class ObjectProtoPool<T> : BaseObjectPool<T>
    where T : class, IPoolObject, ICloneable
{
    private readonly T prototype;

    public ObjectProtoPool(int minSize, int maxSize, T prototype)
        : base(minSize, maxSize)
    {
        this.prototype = prototype;
        Fill();
    }

    protected override T CreateNew() => (T)prototype.Clone();
}
