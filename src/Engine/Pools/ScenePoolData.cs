using Velmora.Foundation.Pools;

namespace Velmora.Engine.Pools;

/// <summary>An entry of a <see cref="ScenePool"/> whose objects are copies of a node.</summary>
public sealed class ScenePoolData(PoolSceneObject monoSample, int minSize, int maxSize, string name)
    : PoolData(monoSample.GetType(), minSize, maxSize, name)
{
    protected override void Register(Pool pool, Type pooledType)
    {
        var scenePool = pool as ScenePool ?? throw new ArgumentException("Nodes need a ScenePool.", nameof(pool));
        scenePool.RegisterSceneObjectPool(MinSize, MaxSize, monoSample, Name);
    }
}
