using Velmora.Engine.Scene;
using Velmora.Foundation.Pools;

namespace Velmora.Engine.Pools;

/// <summary>A registry that also takes pools of nodes, whose idle objects wait under one location.</summary>
public sealed class ScenePool : Pool
{
    private readonly Node storeLocation;

    public ScenePool(Node storeLocation, params IEnumerable<PoolData> poolDatas)
    {
        this.storeLocation = storeLocation;
        Append(poolDatas);
    }

    public void RegisterSceneObjectPool<T>(int minSize, int maxSize, T sample, string poolName)
        where T : PoolSceneObject =>
        Register(sample.GetType(), poolName, () => new SceneObjectPool<T>(minSize, maxSize, sample, storeLocation));
}
