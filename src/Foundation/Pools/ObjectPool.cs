namespace Velmora.Foundation.Pools;

/// <summary>A pool of plain objects made with their default constructor.</summary>
public sealed class ObjectPool<T> : BaseObjectPool<T>
    where T : class, IPoolObject, new()
{
    public ObjectPool(int minSize, int maxSize)
        : base(minSize, maxSize) => Fill();

    protected override T CreateNew() => new();
}
