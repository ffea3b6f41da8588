using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Pools;

/// <summary>Finds pools by type and name. The first registration of a pair wins.</summary>
public class Pool
{
    private readonly Dictionary<TypeAndName, Func<IPoolObject>> createActions = [];

    public Pool(params IEnumerable<PoolData> poolDatas) => Append(poolDatas);

    /// <summary>Registers each entry whose type is an <see cref="IPoolObject{T}"/>, and skips the others.</summary>
    public void Append(params IEnumerable<PoolData> poolDatas)
    {
        foreach (var data in poolDatas)
        {
            if (pooledTypeOf(data.Type) is { } pooledType)
            {
                data.Register(this, pooledType);
            }
        }
    }

    public void RegisterObjectPool<T>(int minSize, int maxSize, Type type, string poolName)
        where T : class, IPoolObject, new() =>
        Register(type, poolName, () => new ObjectPool<T>(minSize, maxSize));

    public void RegisterProtoObjectPool<T>(int minSize, int maxSize, T prototype, string poolName)
        where T : class, IPoolObject, ICloneable =>
        Register(prototype.GetType(), poolName, () => new ObjectProtoPool<T>(minSize, maxSize, prototype));

    /// <summary>Registers a pool of any kind. It is made only if the type and name are still free.</summary>
    public void Register<T>(Type type, string poolName, Func<BaseObjectPool<T>> createPool)
        where T : class, IPoolObject
    {
        var key = new TypeAndName(type, poolName);
        if (!createActions.ContainsKey(key))
        {
            createActions[key] = createPool().Instantiate;
        }
    }

    /// <exception cref="KeyNotFoundException">No pool has that type and name.</exception>
    public T Instantiate<T>(string poolName)
        where T : IPoolObject
    {
        if (createActions.TryGetValue(new TypeAndName(typeof(T), poolName), out var create))
        {
            return (T)create();
        }

        var message = $"No object pooled with name {poolName} of type {typeof(T)}.";
        Log.Error(message);
        throw new KeyNotFoundException(message);
    }

    private static Type? pooledTypeOf(Type type)
    {
        var pooledType = type.GetInterfaces()
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IPoolObject<>))
            ?.GenericTypeArguments[0];
        return pooledType is null || type.IsAssignableTo(pooledType)
            ? pooledType
            : throw new ArgumentException($"{type} is pooled as {pooledType} but does not derive from it.");
    }

    private readonly record struct TypeAndName(Type Type, string Name);
}
