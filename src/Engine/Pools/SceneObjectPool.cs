using System.Numerics;
using Velmora.Engine.Scene;
using Velmora.Foundation.Pools;

namespace Velmora.Engine.Pools;

/// <summary>A pool of copies of a sample node. Idle ones wait, inactive, under the store location.</summary>
public sealed class SceneObjectPool<T> : BaseObjectPool<T>
    where T : PoolSceneObject
{
    private static readonly Vector2 outOfSight = new(-100, -100);

    private readonly T sample;
    private readonly Node storeLocation;

    public SceneObjectPool(int minSize, int maxSize, T sample, Node storeLocation)
        : base(minSize, maxSize)
    {
        (this.sample, this.storeLocation) = (sample, storeLocation);
        Fill();
    }

    /// <summary>Hands out an object at the root of the scene, where it is seen once it is given a parent.</summary>
    public override T Instantiate() => Instantiate(null);

    public T Instantiate(Node? parent) => Instantiate(Vector2.Zero, parent);

    /// <param name="position">In the world.</param>
    public T Instantiate(Vector2 position, Node? parent)
    {
        T item;
        do
        {
            // One that came back in the frame of its destruction is gone by now.
            item = base.Instantiate();
        }
        while (item.IsDestroyed);

        item.Active = true;
        (parent ?? Stage.Current.Root).Add(item).WorldPosition = position;
        item.OnSpawned();
        return item;
    }

    public override void Destroy(T item)
    {
        if (item.InPool || item.IsDestroyed)
        {
            return;
        }

        if (HasRoom)
        {
            putAway(item);
            item.WorldPosition = outOfSight;
            item.OnDespawned();
        }
        else
        {
            item.OnDestroyed();
            ((Node)item).Destroy();
        }
    }

    protected override void Fill()
    {
        sample.PoolInstantiate += Instantiate;
        for (var i = 0; i < MinSize; i++)
        {
            var item = CreateAttached();
            putAway(item);
            item.OnCreated();
        }
    }

    protected override T CreateNew() => (T)sample.Copy();

    private void putAway(T item) => Store(storeLocation.Add(item.Hidden()));
}
