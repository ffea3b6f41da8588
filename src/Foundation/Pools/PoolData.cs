using System.Reflection;

namespace Velmora.Foundation.Pools;

/// <summary>
/// One entry of a <see cref="Pool"/>. Another kind of pool derives from it and overrides <see cref="Register"/>.
/// </summary>
public class PoolData(Type type, int minSize, int maxSize, string name)
{
    private readonly object? sample;

    /// <summary>An entry whose objects are clones of <paramref name="sample"/>.</summary>
    public PoolData(object sample, int minSize, int maxSize, string name)
        : this(sample.GetType(), minSize, maxSize, name) => this.sample = sample;

    /// <summary>The run-time type of the sample, or the given type when there is none.</summary>
    public Type Type { get; } = type;

    public int MinSize { get; } = minSize;

    public int MaxSize { get; } = maxSize;

    public string Name { get; } = name;

    /// <param name="pooledType">The type that <see cref="Type"/> names in its <see cref="IPoolObject{T}"/>.</param>
    protected internal virtual void Register(Pool pool, Type pooledType)
    {
        var method = sample is null ? nameof(Pool.RegisterObjectPool) : nameof(Pool.RegisterProtoObjectPool);
        typeof(Pool).GetMethod(method)!.MakeGenericMethod(pooledType).Invoke(
            pool, BindingFlags.DoNotWrapExceptions, null, [MinSize, MaxSize, sample ?? pooledType, Name], null);
    }
}
